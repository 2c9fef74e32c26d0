/*
 * Derives from NotImplementedException, so a handler for that type catches it too.
 */
namespace VexlarSDK.Runtime.Exceptions;

public sealed class NotInstallException : NotImplementedException
{
}
