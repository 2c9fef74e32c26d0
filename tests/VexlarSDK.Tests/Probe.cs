/*
 * Gives the singleton tests a concrete type without behaviour; scene data there names it by its
 * full type name.
 */
using VexlarSDK.Runtime.Singleton;

namespace VexlarSDK.Tests;

public sealed class Probe : SingletonBehaviour<Probe>
{
}
