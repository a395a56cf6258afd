namespace ZuntoSDK;

/// <summary>The SDK's debug log: writes only in debug mode, each line prefixed with a running counter.</summary>
public static class MyLogUtility
{
    static int counter;

    static MyLogUtility() => Skirmish.Game.Boot.StaticState.OnReset(() => counter = 0);

    public static void Log(string str) => Write(Skirmish.Platform.Diagnostics.LogLevel.Info, str);
    public static void LogWarning(string str) => Write(Skirmish.Platform.Diagnostics.LogLevel.Warning, str);
    public static void LogError(string str) => Write(Skirmish.Platform.Diagnostics.LogLevel.Error, str);

    static void Write(Skirmish.Platform.Diagnostics.LogLevel level, string str)
    {
        if (!ZVSDK.IsDebugMode) return;
        Skirmish.Platform.Diagnostics.Log.Write(level, $"vexo===>{counter}{str}");
        counter++;
    }
}
