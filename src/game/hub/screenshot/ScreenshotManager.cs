/*
 * Runs a capture as a routine over several frames, writes the picture as a JPEG under one fixed
 * name and announces it through ScreenshotTaken. Each capture goes to the same name, so sharing
 * concerns the latest one. The outcome of the last write is remembered, and sharing after a
 * failure reports null instead of a file.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Captures the screen to a file, and shares that file.</summary>
public sealed class ScreenshotManager : BaseBehaviour
{
    public const string SCREENSHOT_NAME = "screenshot.jpg";

    bool _isTakingScreenshot, _didWriteFail;

    protected override void RegisterEvents()
    {
        HubEvents.TakeScreenshot += TakeScreenshot;
        HubEvents.ShareLastScreenshot += ShareLastScreenshot;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.TakeScreenshot -= TakeScreenshot;
        HubEvents.ShareLastScreenshot -= ShareLastScreenshot;
    }

    void TakeScreenshot()
    {
        // A request during a capture is dropped, not queued.
        if (!_isTakingScreenshot) StartRoutine(TakeScreenshotCo());
    }

    IEnumerable<Wait> TakeScreenshotCo()
    {
        _isTakingScreenshot = true;
        // The wait lets the controls that the overlay has just switched off leave the screen
        // before the capture.
        yield return Wait.NextFrame;
        var picture = KeptOutOfPhotos.Capture();
        yield return Wait.NextFrame;

        _isTakingScreenshot = false;
        _didWriteFail = !TryWrite(picture);
        // Goes out even when the write failed: the preview needs only the picture in memory, and
        // sharing alone depends on the file.
        HubEvents.ScreenshotTaken?.Invoke(picture);
    }

    static bool TryWrite(Texture picture)
    {
        try
        {
            Platform.Files.Write(SCREENSHOT_NAME, picture.EncodeJpeg());
            return true;
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            Log.Error($"ScreenshotManager::TakeScreenshot Cannot write {SCREENSHOT_NAME}: {exception.Message}");
            return false;
        }
    }

    // After a failed write the file is an older picture, or half of one.
    void ShareLastScreenshot()
    {
        if (_didWriteFail) HubEvents.ScreenshotShared?.Invoke(null);
        else if (Platform.Files.Exists(SCREENSHOT_NAME))
            HubEvents.ScreenshotShared?.Invoke(Platform.Share(SCREENSHOT_NAME, "Nooklane!"));
    }
}
