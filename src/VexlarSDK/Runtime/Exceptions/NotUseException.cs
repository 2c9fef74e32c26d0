/*
 * Is a sibling of NotInstallException, so catching one does not catch the other.
 */
namespace VexlarSDK.Runtime.Exceptions;

public sealed class NotUseException : NotImplementedException
{
}
