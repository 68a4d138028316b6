namespace Desktop.Dev;

/// <summary>
/// The desktop's developer scenes, apart from the shipped game: the render test (and its bench form) and
/// the UI kit's demo. <c>--scene NAME</c> starts in one.
/// </summary>
public static class DesktopDevScenes
{
    public static void Register()
    {
        RenderTestScene.Register();
        UiDemoScene.Register();
    }
}
