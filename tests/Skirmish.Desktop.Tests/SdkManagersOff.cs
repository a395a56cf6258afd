using System.Runtime.CompilerServices;

namespace Skirmish.Desktop.Tests;

/// <summary>
/// The games these tests host in their own process look at levels and screens, not at the SDK's
/// prompts: their SDK root takes no optional managers, so no privacy window holds them (the
/// game tests cover the prompts). Games started as a separate process get accepted terms instead.
/// </summary>
static class SdkManagersOff
{
#pragma warning disable CA2255 // the test assembly's games must all start this way, before any test runs
    [ModuleInitializer]
    internal static void Apply() => ZuntoSDK.SdkRoot.WithManagers = false;
#pragma warning restore CA2255
}
