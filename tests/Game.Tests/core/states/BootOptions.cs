using Platform.RemoteConfig;

namespace Game.Tests.Core.States;

/// <summary>
/// How <see cref="MenuBoot"/> boots the game. The defaults are the player's: "InitScene" on a fresh data
/// folder, the served remote values, the game's start-up hooks, seed 1, 60 frames a second.
/// </summary>
internal sealed record BootOptions
{
    /// <summary>Written to the data folder as remote-config.json before the first boot; null writes none.</summary>
    public string RemoteConfigJson { get; init; }

    /// <summary>False: the remote service serves nothing but <see cref="RemoteConfigJson"/>.</summary>
    public bool Served { get; init; } = true;

    /// <summary>How the hosted remote client answers the fetch (normal, failing, hanging).</summary>
    public RemoteFetchBehaviour FetchBehaviour { get; init; } = RemoteFetchBehaviour.Normal;

    /// <summary>
    /// A data folder the caller owns and keeps (it outlives the rig); null: a fresh folder of the rig's own,
    /// kept across <see cref="MenuBoot.Reboot"/> and deleted when the rig is disposed.
    /// </summary>
    public string DataDir { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The scene the host loads first; a test scene registered in <see cref="BeforeBoot"/> works too.</summary>
    public string FirstScene { get; init; } = GameBootstrap.FirstScene;

    /// <summary>Real seconds each host step takes.</summary>
    public float FrameSeconds { get; init; } = 1f / 60f;

    /// <summary>The wall-clock date and time the date-driven features (daily quests) read.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>False: the game's start-up hooks (root, remote fetch, services) do not run.</summary>
    public bool StartupHooks { get; init; } = true;

    /// <summary>
    /// False: the game's scenes, templates and assets are not registered (a test of how the start-up code
    /// copes without its templates); only what <see cref="BeforeBoot"/> registers is there.
    /// </summary>
    public bool Content { get; init; } = true;

    /// <summary>False: the host is made with the game's content registered, but no scene is loaded.</summary>
    public bool Boot { get; init; } = true;

    /// <summary>Runs on the data folder before the host starts on it (first boot only).</summary>
    public Action<string> PrepareFolder { get; init; }

    /// <summary>Runs with the game's content registered, before the first scene is built.</summary>
    public Action BeforeBoot { get; init; }

    /// <summary>Runs after the first scene is built, before the first frame.</summary>
    public Action AfterBoot { get; init; }
}
