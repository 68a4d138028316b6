/*
 * Registers a template whose Build assembles the whole settings popup and returns its root already
 * hidden. Build makes the canvas, backdrop and ray first and the panel after them, then fills the
 * panel through the Toggle and Slider helpers. The helpers return what they made, so Build can set
 * the audio groups and attach the volume or sensitivity component to the slider's own object.
 * PanelAnimations and SettingsPanel sit on the root and receive their references last.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.Cameras;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.UI;
using Vantor;

namespace Game.Content;

/// <summary>
/// "Templates/Panels/SettingPanel": the corral settings popup on a canvas of its own above the HUD, made
/// hidden. A dark backdrop, a spinning ray behind the panel, the sound, music and vibration switches, the
/// effects and music volumes, the camera sensitivity and a close button.
/// </summary>
public static class SettingPanelTemplate
{
    public const string Name = "SettingPanel";
    public const int SortingOrder = 40;
    public const string SoundToggleName = "SoundToggle";
    public const string MusicToggleName = "MusicToggle";
    public const string VibroToggleName = "VibroToggle";
    public const string SoundVolumeName = "SoundVolumeSlider";
    public const string MusicVolumeName = "MusicVolumeSlider";
    public const string SensitivityName = "SensitivitySlider";
    public const string CancelName = "CloseSettingsButton";
    /// <summary>
    /// The upper end of the camera slider, so the middle of its track stands for 1.
    /// </summary>
    public const float MaxSensitivity = 2f;

    /// <summary>
    /// Shared by all three switches as their on and off icons.
    /// </summary>
    public static readonly Sprite On = Sprite.Icon("check");
    public static readonly Sprite Off = Sprite.Icon("cross");

    /// <summary>
    /// Passes Build as a delegate, so registering creates no objects by itself.
    /// </summary>
    public static void Register() => Templates.Register(new Template(GameAssetPath.SettingPanel, Build));

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        var rt = root.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(root, SortingOrder);

        // Anchors from corner to corner with zero offsets stretch the backdrop over the whole
        // screen at any size.
        var fadeRt = UiBuild.Element("Fade", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fade = fadeRt.AddComponent<Image>();
        // Starts fully transparent; the animations receive this image so that they can darken it.
        fade.Color = new Engine.Color(0.02f, 0.03f, 0.08f, 0f);
        // Created before the panel, so it is drawn behind it.
        var rayRt = UiBuild.Centered("Ray", rt, Vector2.Zero, new Vector2(160f, 160f));
        var ray = rayRt.AddComponent<Image>();
        ray.Sprite = Sprite.Icon("star");
        ray.Color = new Engine.Color(1f, 0.9f, 0.5f, 0.18f);
        ray.RaycastTarget = false;

        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(620f, 560f));
        UiBuild.Label("Title", panel, "SETTINGS", 44, new Vector2(0f, 235f), new Vector2(400f, 60f));
        var sound = Toggle<AudioSettings>(panel, SoundToggleName, "Sound", 0, SettingType.Sound);
        sound.streamGroup = StreamGroup.FX;
        // One switch governs two groups, effects and voices. Music has a single group, so it fills
        // both fields below.
        sound.streamGroup2 = StreamGroup.VOICE;
        var music = Toggle<AudioSettings>(panel, MusicToggleName, "Music", 1, SettingType.Music);
        music.streamGroup = StreamGroup.MUSIC;
        music.streamGroup2 = StreamGroup.MUSIC;
        Toggle<VibrationSettings>(panel, VibroToggleName, "Vibration", 2, SettingType.Vibro);

        // The volume component joins the slider's own object, which is why GetComponent finds its
        // Slider on the next lines.
        var fx = Slider(panel, SoundVolumeName, "Sounds volume", 0, 0f, 1f).SceneObject.AddComponent<SoundVolumeSettings>();
        fx.groupSettings = StreamGroup.FX;
        fx.slider = fx.GetComponent<Slider>();
        var tune = Slider(panel, MusicVolumeName, "Music volume", 1, 0f, 1f).SceneObject.AddComponent<SoundVolumeSettings>();
        tune.groupSettings = StreamGroup.MUSIC;
        tune.slider = tune.GetComponent<Slider>();
        var sensitivity = Slider(panel, SensitivityName, "Camera sensitivity", 2, 0f, MaxSensitivity).SceneObject.AddComponent<CameraSensetivitySettings>();
        sensitivity.slider = sensitivity.GetComponent<Slider>();

        var cancel = UiBuild.Button(CancelName, panel, "CLOSE", UiBuild.Danger, new Vector2(0f, -230f), new Vector2(220f, 64f), 28);
        cancel.SceneObject.AddComponent<ButtonAnimation>();

        var animations = root.AddComponent<PanelAnimations>();
        animations.fade = fade;
        animations.ray = ray;
        animations.panel = panel;
        var settings = root.AddComponent<Game.Scripts.UI.SettingsPanel>();
        settings.animations = animations;
        settings.cancel = cancel;
        settings.cameraSensetivitySettings = sensitivity;
        // Must follow the assignments above, since the fade, ray and panel it hides are known to
        // the animations only from then on.
        animations.FastHide();
        return root;
    }

    /// <summary>
    /// Builds one labelled switch and adds the setting component T to it, so sound and vibration
    /// share one look. The caller sets whatever is specific to T on the returned component.
    /// </summary>
    private static T Toggle<T>(RectTransform panel, string name, string text, int row, SettingType type) where T : ToggleSetting, new()
    {
        // Rows go down in steps of 70 from 160, so rows 0, 1 and 2 lie at 160, 90 and 20.
        float y = 160f - row * 70f;
        var label = UiBuild.Label(name + "Label", panel, text, 30, new Vector2(-110f, y), new Vector2(300f, 50f));
        label.Alignment = TextAnchor.MiddleLeft;
        var rt = UiBuild.Centered(name, panel, new Vector2(180f, y), new Vector2(64f, 64f));
        var back = UiBuild.Centered("Back", rt, Vector2.Zero, new Vector2(64f, 64f)).AddComponent<Image>();
        back.Sprite = Sprite.Rounded(16f);
        back.Color = UiBuild.Muted;
        back.RaycastTarget = false;
        var image = UiBuild.Centered("Icon", rt, Vector2.Zero, new Vector2(44f, 44f)).AddComponent<Image>();
        // Shows the on icon at first; both sprites are handed to the setting below so that it can
        // swap them.
        image.Sprite = On;
        image.RaycastTarget = false;
        // Invisible, but it catches the clicks for the full 64 by 64 square, because the back and
        // the icon both ignore them.
        rt.AddComponent<Image>().Color = new Engine.Color(1f, 1f, 1f, 0f);
        var button = rt.AddComponent<Button>();
        button.TargetGraphic = image;
        rt.AddComponent<ButtonAnimation>();
        var toggle = rt.SceneObject.AddComponent<T>();
        toggle.settingType = type;
        toggle.button = button;
        toggle.on = On;
        toggle.off = Off;
        return toggle;
    }

    /// <summary>
    /// Builds a labelled slider and returns its RectTransform, leaving the caller to attach the
    /// component that uses the value. Rows continue below the switches at -55, -110 and -165, above
    /// the close button at -230.
    /// </summary>
    private static RectTransform Slider(RectTransform panel, string name, string text, int row, float min, float max)
    {
        float y = -55f - row * 55f;
        var label = UiBuild.Label(name + "Label", panel, text, 24, new Vector2(-150f, y), new Vector2(260f, 40f));
        label.Alignment = TextAnchor.MiddleLeft;
        var rt = UiBuild.Centered(name, panel, new Vector2(120f, y), new Vector2(280f, 24f));
        var track = rt.AddComponent<Image>();
        track.Sprite = Sprite.Rounded(12f);
        track.Color = UiBuild.Muted;
        // Stretched over the full track; as the slider's FillRect it is then sized to match the
        // value.
        var fill = UiBuild.Element("Fill", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite.Rounded(12f);
        fillImage.Color = UiBuild.Secondary;
        fillImage.RaycastTarget = false;
        var slider = rt.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = min;
        slider.MaxValue = max;
        return rt;
    }
}
