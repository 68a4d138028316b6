/*
 * Builds the sound panel under a given window and ties it to a corner button. AddTo calls
 * BuildScreen first, because the button's click handler holds the object it returns; from then on
 * opening and closing only switch that object on and off. BuildScreen fills the panel through
 * Switch and Volume, which share one order: turn the control's object off, add the component that
 * binds it to a setting, fill its fields, turn it on. VolumeSlider then carries values both ways,
 * reading its variable when enabled and writing it as the slider moves.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Vantor;
using Vantor.Audio;

namespace Game.Content;

/// <summary>
/// The main menu's sound settings: a corner button that opens a panel with the sound, music, effects and
/// vibration switches and the music and effects volumes. The panel is built with the menu, hidden until asked for.
/// </summary>
public static class SoundMenu
{
    public const string SoundButtonName = "SoundButton";
    public const string SoundScreenName = "SoundScreen";
    public const string CloseButtonName = "SoundCloseButton";
    public const string SoundToggleName = "MenuSoundToggle";
    public const string MusicToggleName = "MenuMusicToggle";
    public const string EffectsToggleName = "MenuEffectsToggle";
    public const string VibroToggleName = "MenuVibroToggle";
    public const string MusicVolumeName = "MusicVolumeSlider";
    public const string EffectsVolumeName = "EffectsVolumeSlider";

    static readonly Engine.Color TrackColor = new(0.25f, 0.27f, 0.34f);

    public static void AddTo(RectTransform window)
    {
        var screen = BuildScreen(window);
        var open = UiBuild.Button(SoundButtonName, window, "SOUND", UiBuild.Secondary, Vector2.Zero, new Vector2(230f, 72f), 30);
        var rt = open.GetComponent<RectTransform>();
        // Both anchors move to the window's top left corner, so the position below is an offset
        // from there: 130 to the right and 50 down, at any window size.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2(130f, -50f);
        open.OnClick.AddListener(() => screen.SetActive(true));
    }

    static SceneObject BuildScreen(RectTransform window)
    {
        var rt = UiBuild.Centered(SoundScreenName, window, new Vector2(0f, 15f), new Vector2(600f, 470f));
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(28f);
        image.Color = UiBuild.PanelColor;
        UiBuild.Label("Title", rt, "SOUND", 40, new Vector2(0f, 180f), new Vector2(500f, 60f));

        Switch(rt, SoundToggleName, "Sound", Toggles.Sounds, new Vector2(-140f, 105f));
        Switch(rt, MusicToggleName, "Music", Toggles.Music, new Vector2(140f, 105f));
        Switch(rt, EffectsToggleName, "Effects", Toggles.FX, new Vector2(-140f, 30f));
        Switch(rt, VibroToggleName, "Vibration", Toggles.Vibro, new Vector2(140f, 30f));

        Volume(rt, MusicVolumeName, "Music volume", FrameworkAssets.MusicVolume, -50f);
        Volume(rt, EffectsVolumeName, "Effects volume", FrameworkAssets.UISoundVolume, -120f);

        var close = UiBuild.Button(CloseButtonName, rt, "OK", UiBuild.Primary, new Vector2(0f, -185f), new Vector2(180f, 60f), 30);
        // OK has nothing to commit for the volumes: VolumeSlider has already written them while
        // the sliders moved.
        close.OnClick.AddListener(() => rt.SceneObject.SetActive(false));
        // Hidden only once the controls are in place. Showing the panel again enables the sliders
        // again, and VolumeSlider.OnEnable then picks up the variable's current value.
        rt.SceneObject.SetActive(false);
        return rt.SceneObject;
    }

    static void Switch(RectTransform parent, string name, string caption, Toggles type, Vector2 position)
    {
        var toggle = CanvasConstructor.AddToggle(parent, caption, true, null);
        var obj = toggle.SceneObject;
        obj.Name = name;
        var rt = obj.GetComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(250f, 56f);
        rt.AnchoredPosition = position;
        var label = obj.GetComponentInChildren<Label>();
        // Best fit would choose the text size itself, so it goes off for the fixed 28 to hold.
        label.ResizeTextForBestFit = false;
        label.FontSize = 28;
        // The switch reads its kind when it wakes and whenever it is shown.
        obj.SetActive(false);
        // Added while the object is off, so the component cannot wake before its kind is set two
        // lines down.
        var audioToggle = obj.AddComponent<AudioToggle>();
        audioToggle.ToggleType = type;
        audioToggle.center_pivot = false;
        obj.SetActive(true);
    }

    static void Volume(RectTransform parent, string name, string caption, string variable, float y)
    {
        UiBuild.Label(name + "Label", parent, caption, 26, new Vector2(-150f, y), new Vector2(220f, 40f));
        var rt = UiBuild.Centered(name, parent, new Vector2(110f, y), new Vector2(280f, 28f));
        var back = rt.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(14f);
        back.Color = TrackColor;
        var fill = UiBuild.Element("Fill", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite.Rounded(14f);
        fillImage.Color = UiBuild.Secondary;
        // Presses pass through the fill to the track behind it.
        fillImage.RaycastTarget = false;
        var slider = rt.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // VolumeSlider.OnEnable returns without subscribing when its slider or variable is null.
        // Keeping the object off until both are set makes the first enable the one that binds
        // them.
        rt.SceneObject.SetActive(false);
        var binding = rt.AddComponent<VolumeSlider>();
        binding.slider = slider;
        binding.volume = FrameworkAssets.LoadVariable<FloatVariable>(variable);
        rt.SceneObject.SetActive(true);
    }
}
