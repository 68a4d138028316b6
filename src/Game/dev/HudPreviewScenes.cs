/*
 * Builds three preview scenes, each from a camera and a light, then Services, then Factory, which
 * put the services and the UI factory into the ServiceLocator. The two window scenes do all this
 * while the scene is built and ask the factory for a window by identifier. The HUD scene leaves
 * everything after the camera to a callback held by PreviewStart, and puts its parts together from
 * templates.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Hud;
using Game.UI.Windows.CharacterSelect;

namespace Game.Content;

/// <summary>
/// Scenes for looking at the HUD in the window without the game's start-up: "HudPreview" (a body with an
/// own, a foreign and empty slots, its parts panel, booster buttons and a hint), "CharacterSelectPreview"
/// (the character-select window, its preview turned as by a drag) and "WinWindowPreview" (the victory
/// window of the first episode with its next-character buttons).
/// </summary>
public static class HudPreviewScenes
{
    public const string Hud = "HudPreview";
    public const string CharacterSelect = "CharacterSelectPreview";
    public const string Win = "WinWindowPreview";

    public static void Register()
    {
        SceneManager.Register(Hud, _ => BuildHud());
        SceneManager.Register(CharacterSelect, _ => BuildCharacterSelect());
        SceneManager.Register(Win, _ => BuildWin());
    }

    /// <summary>
    /// FillHud is handed over, not called: it runs when PreviewStart invokes its callback.
    /// </summary>
    private static void BuildHud()
    {
        Camera(new Vector3(0f, 1.2f, -4f));
        new SceneObject("PreviewStart").AddComponent<PreviewStart>().run = FillHud;
    }

    private static void FillHud()
    {
        var config = Services();
        var body = PreviewBody.Create(config.GetColorStaticData(), BodyType.Green);
        // Green matches the body, so the left hand and right leg are its own, while the red torso
        // is foreign. They are attached before the panel is constructed, so it starts from a body
        // that already has them.
        body.AttachPlayerBodyPart(new BodyPart(PartType.LeftHand, BodyType.Green), false);
        body.AttachPlayerBodyPart(new BodyPart(PartType.Body, BodyType.Red), false);
        body.AttachPlayerBodyPart(new BodyPart(PartType.RightLeg, BodyType.Green), false);

        var factory = Factory();
        var root = factory.UIRoot.Transform;
        var panel = EngineObject.Instantiate(Templates.Get(HudTemplates.BodyPartsPanel), root).GetComponent<BodyPartsUIView>();
        panel.Construct(body);
        var opener = EngineObject.Instantiate(Templates.Get(HudTemplates.CharacterSelectButton), panel.LeftButtonsParent).GetComponent<WindowOpener>();
        opener.Construct(ServiceLocator.Get<WindowService>());

        var boosters = new RewardBoosterService();
        boosters.Init();
        var column = UiBuild.Element("Boosters", root.SceneObject.GetComponent<Engine.UI.RectTransform>(), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(120f, 480f));
        var layout = column.AddComponent<Engine.UI.VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildForceExpandHeight = false;
        // The template name is the prefix plus the enum name, as in RewardedPrefix + "JumpForce",
        // so each RewardedId needs a template under that name. MoveSpeed alone keeps the state
        // that Construct gave it.
        foreach (var id in Enum.GetValues<RewardedId>())
        {
            var view = EngineObject.Instantiate(Templates.Get(HudTemplates.RewardedPrefix + id), column.Transform).GetComponent<RewardedView>();
            view.Construct(boosters);
            if (id != RewardedId.MoveSpeed)
                view.SetFree(false);
        }
        // Activated after the loop, when the views already hold the service; without a jump
        // booster the step is skipped.
        var jump = boosters.GetRewardedBooster(RewardedId.JumpForce);
        if (jump != null)
            jump.Activate();
        EngineObject.Instantiate(Templates.Get(HudTemplates.WhatToDoHintName), root).GetComponent<WhatToDoHint>().ShowHint();
    }

    private static void BuildCharacterSelect()
    {
        Camera(new Vector3(0f, 2f, -6f));
        Services();
        var factory = Factory();
        var window = (CharacterSelectWindow)factory.CreateWindow(WindowIdentifierMap.CharacterSelect);
        // Index 2 is the third element, so with two or fewer the window keeps its own selection.
        if (window.Elements.Count > 2)
            window.SelectElement(window.Elements[2]);
        new SceneObject("DragDemo").AddComponent<PreviewDragDemo>().window = window;
    }

    private static void BuildWin()
    {
        Camera(new Vector3(0f, 2f, -6f));
        Services();
        Factory().CreateWindow(WindowIdentifierMap.WinWindow);
    }

    /// <summary>
    /// Each service is initialized before it is registered, and the configuration is in the locator
    /// before CharacterService.Init runs. The configuration is returned for FillHud, which needs
    /// its colour data.
    /// </summary>
    private static ConfigService Services()
    {
        var config = new ConfigService();
        config.Init();
        ServiceLocator.SetService(config);
        var characters = new CharacterService();
        characters.Init();
        ServiceLocator.SetService(characters);
        ServiceLocator.SetService(new WindowService());
        return config;
    }

    private static UIFactory Factory()
    {
        var factory = new UIFactory();
        factory.Init();
        ServiceLocator.SetService(factory);
        factory.CreateUIRoot();
        return factory;
    }

    /// <summary>
    /// The position is set before LookAt, which turns the camera from where it stands towards (0,
    /// 1, 0). From (0, 2, -6) it looks down by 1 over a distance of 6.
    /// </summary>
    private static void Camera(Vector3 position)
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.3f, 0.55f, 0.85f);
        camera.Transform.Position = position;
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        new SceneObject("Sun").AddComponent<Light>().Transform.Rotation = QuaternionUtil.Euler(50f, -30f, 0f);
    }
}
