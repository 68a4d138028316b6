using Engine;

namespace Game.Core;

/// <summary>
/// F1 captures the screen as "screenshot" + number + ".png" in the data folder, the number the first one
/// not yet taken there, so earlier captures are never overwritten.
/// </summary>
public class TakeScreenshot : SceneComponent
{
    private int screenshotCount;
    private string imagePath;

    public string ImagePath => imagePath;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.F1))
            return;
        string folder = Application.PersistentDataPath;
        do
            screenshotCount++;
        while (File.Exists(Path.Combine(folder, FileName(screenshotCount))));
        imagePath = Path.Combine(folder, FileName(screenshotCount));
        ScreenCapture.CaptureScreenshot(imagePath);
    }

    public static string FileName(int count) => "screenshot" + count + ".png";
}
