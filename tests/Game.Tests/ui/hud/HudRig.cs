/*
 * Builds the services that HUD pieces need in a test without starting a round. The constructor
 * sets up the windows rig first, then initialises and registers the configuration, character and
 * progress services; after that Add and Panel place templates in the UI. Host, driver and UI root
 * all belong to the windows rig, so disposing that rig is the whole clean-up.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.UI.Windows;
using Game.UI.Hud;

namespace Game.Tests.UI.Hud;

/// <summary>The windows rig plus the configuration services the HUD reads, and helpers that put HUD templates below the UI root.</summary>
internal sealed class HudRig : IDisposable
{
    public HudRig(Engine.Hosting.HeadlessHost host = null)
    {
        Windows = new WindowsRig(host);
        Config = new ConfigService();
        Config.Init();
        ServiceLocator.SetService(Config);
        var characters = new CharacterService();
        characters.Init();
        ServiceLocator.SetService(characters);
        ServiceLocator.SetService(Progress);
        Boosters.Init();
    }

    public WindowsRig Windows { get; }

    public ConfigService Config { get; }

    public ProgressService Progress { get; } = new();

    public RewardBoosterService Boosters { get; } = new();

    public Engine.UI.Testing.UiDriver Ui => Windows.Ui;

    public Engine.Hosting.HeadlessHost Host => Windows.Host;

    public T Add<T>(string template, Transform parent = null) where T : SceneComponent
    {
        // Without a parent the template goes directly below the UI root. The component is searched
        // for through the instance's children too, so it need not sit on the template's top
        // object.
        var instance = EngineObject.Instantiate(Templates.Get(template), parent == null ? Windows.Factory.UIRoot.Transform : parent);
        return instance.GetComponentInChildren<T>();
    }

    public Body Body(BodyType kind) => PreviewBody.Create(Config.GetColorStaticData(), kind);

    public BodyPartsUIView Panel(Body body)
    {
        var panel = Add<BodyPartsUIView>(HudTemplates.BodyPartsPanel);
        // The body is handed over before the step, so the panel has it by the time its first frame
        // runs.
        panel.Construct(body);
        Host.Step();
        return panel;
    }

    public void Dispose() => Windows.Dispose();
}
