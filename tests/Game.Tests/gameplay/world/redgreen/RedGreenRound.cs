using System.Numerics;
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using Game.UI.Windows;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.RedGreen;

/// <summary>
/// A Red-Green-Light round started from the real menu without the served values (no ad breaks hold the
/// round), with what its tests read: the level, its HUD, the player and a player's way of running.
/// </summary>
internal sealed class RedGreenRound : IDisposable
{
    public RedGreenRound(Action beforeClick = null, string remoteConfigJson = null)
    {
        Game = MenuBoot.StartRound("RedGreenLightButton", S.RedGreenInProgressState, beforeClick, served: false, remoteConfigJson: remoteConfigJson);
    }

    public MenuBoot Game { get; }

    public Engine.Hosting.HeadlessHost Host => Game.Host;

    public RedGreenLightGame Level => ServiceLocator.Get<RedGreenLightFactory>().Game;

    public RedGreenUIView View => ServiceLocator.Get<UIFactory>().RedGreenLightUIView;

    public GameFactory Factory => ServiceLocator.Get<GameFactory>();

    public Vector3 PlayerAt => Factory.Player.Transform.Position;

    public bool InMainState => Level.StateMachine.Current is MainGameState;

    public int LoseWindows => EngineObject.FindObjectsOfType<LoseWindow>().Count;

    public bool WinShown => EngineObject.FindObjectOfType<Game.UI.Windows.WinWindow.WinWindow>() != null;

    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, (int)(seconds / Host.FrameSeconds) + 1);

    public bool RunUntilLight(bool red, float seconds = 30f) => RunUntil(() => InMainState && Level.IsRedLight == red, seconds);

    /// <summary>Steps to the end of the countdown, when the line opens.</summary>
    public void RunUntilMain() => Assert.True(RunUntil(() => InMainState, 15f), "the countdown never ended");

    public void Dispose() => Game.Dispose();
}
