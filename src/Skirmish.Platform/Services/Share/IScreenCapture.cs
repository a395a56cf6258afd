namespace Skirmish.Platform.Services.Share;

/// <summary>Saves the drawn frame as a PNG at a full path, after the frame ends; reports on the main loop whether it was written.</summary>
public interface IScreenCapture
{
    void CaptureAtEndOfFrame(string fullPath, Action<bool> onDone);
}
