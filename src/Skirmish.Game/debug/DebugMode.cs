namespace ZuntoSDK;

/// <summary>A debug switch that starts on; nothing reads it.</summary>
public sealed class DebugMode
{
    public bool debugMode = true;
}
