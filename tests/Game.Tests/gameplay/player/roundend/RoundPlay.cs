using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using Game.UI.Windows.DeathPanel;

namespace Game.Tests.Gameplay.Player.Death;

/// <summary>
/// A real episode-1 round booted from the menu, with the moves a player makes: standing somewhere,
/// picking up a part lying on the ground, meeting the next cataclysm.
/// </summary>
internal sealed class RoundPlay : IDisposable
{
    /// <param name="served">False: the round runs on the game's own defaults, without the served remote values.</param>
    public RoundPlay(Action beforeClick = null, bool served = true, string remoteConfigJson = null)
    {
        Game = MenuBoot.StartEpisodeOne(beforeClick, served, remoteConfigJson);
    }

    public MenuBoot Game { get; }

    public Engine.Hosting.HeadlessHost Host => Game.Host;

    public GameFactory Factory => ServiceLocator.Get<GameFactory>();

    public Body Body => Factory.PlayerBody;

    public BodyType Kind => Body.BodyType;

    public PlayerDeath Death => Factory.PlayerDeath;

    public DeathPanelManager Panel => ServiceLocator.Get<UIFactory>().GetDeathPanelManager();

    public CharacterActor Actor => Factory.Player.GetComponent<CharacterActor>();

    public Vector3 PlayerAt => Factory.Player.Transform.Position;

    public void Teleport(Vector3 at)
    {
        Actor.Teleport(at);
        Host.Step(2);
    }

    /// <summary>Own-kind parts lying on the ground, original or dropped.</summary>
    public List<BodyPartOnGround> OwnPartsOnGround()
    {
        var parts = new List<BodyPartOnGround>();
        foreach (var part in EngineObject.FindObjectsOfType<BodyPartOnGround>())
            if (part.BodyPart.BodyType == Kind)
                parts.Add(part);
        return parts;
    }

    /// <summary>Walks onto the part and presses the interact key; true when the player wears it after.</summary>
    public bool Collect(BodyPartOnGround part)
    {
        var kind = part.BodyPart;
        Teleport(part.Transform.Position + new Vector3(0f, 0.1f, 0f));
        if (!Host.RunUntil(() => part == null || part.IsPopUpViewShow, 60) || part == null)
            return false;
        Host.Input.Tap(KeyCode.E);
        Host.Step(2);
        var worn = Body.BodyPartPlaces[kind.PartType].AttachedPart;
        return worn != null && worn.IsSameAs(kind);
    }

    /// <summary>Collects own-kind parts until every slot holds one; false when the ground runs out.</summary>
    public bool CollectWholeBody()
    {
        for (int tries = 0; tries < 20 && !Body.IsAllCollected(); tries++)
        {
            BodyPartOnGround next = null;
            foreach (var part in OwnPartsOnGround())
            {
                var worn = Body.BodyPartPlaces[part.BodyPart.PartType].AttachedPart;
                if (worn == null || worn.BodyType != Kind)
                {
                    next = part;
                    break;
                }
            }
            if (next == null)
                return false;
            Collect(next);
        }
        return Body.IsAllCollected();
    }

    public int WornCount()
    {
        int worn = 0;
        foreach (var slot in Body.BodyPartPlaces.Values)
            if (slot.AttachedPart != null)
                worn++;
        return worn;
    }

    /// <summary>
    /// Waits for the next cataclysm and stands in its way until the death panel comes up; a wandering
    /// tornado is met where it is, the wave and the lava reach the player on their own.
    /// </summary>
    public bool MeetNextCataclysm(float maxSeconds = 90f)
    {
        var manager = Factory.CataclysmManager;
        int frames = (int)(maxSeconds / Host.FrameSeconds);
        return Host.RunUntil(() =>
        {
            if (Panel.IsShown)
                return true;
            if (manager.CurrentCataclysm is Tornado tornado && tornado != null)
                Actor.Teleport(tornado.Transform.Position);
            return false;
        }, frames);
    }

    public void Dispose() => Game.Dispose();
}
