/*
 * Indexes authored description assets so that game code can fetch a typed record by its id. Init
 * must run first: it unwraps each asset, finds the first matching interface in the kind list and
 * files the record in that kind's table. The typed getters all go through one generic lookup,
 * which maps the requested interface to a table number and reads that table. The kind list, the
 * type index and the table array share the same numbering, so a position in one is valid in the
 * others. The list and index are static, while the tables belong to each library instance.
 */
using Engine;

namespace Game.Core;

/// <summary>
/// Sorts the game's descriptions into one table per kind, keyed by id, and hands them out by id.
/// A lookup that misses fails loudly: every id asked for is one the game cannot run without.
/// </summary>
[Serializable]
public class DescriptionsLibrary
{
    /// <summary>The description assets, as authored; empty entries are allowed and skipped.</summary>
    public List<Description> Descriptions = new();

    /// <summary>
    /// The kinds, in the order a description is tested against them: the first interface it implements
    /// wins. A kind's name is its interface's, without the leading "I" and the trailing "Description".
    /// </summary>
    private static readonly Type[] Kinds =
    {
        typeof(ILoadRedGreenLightStateDescription),
        typeof(IGameEffectServiceDescription),
        typeof(IBabyPhaseInProgressStateDescription),
        typeof(IBabyPhaseVictoryStateDescription),
        typeof(IBackgroundMusicServiceDescription),
        typeof(ICameraLockServiceDescription),
        typeof(IFakeLeaderboardServiceDescription),
        typeof(IGamePauseLockServiceDescription),
        typeof(IWebPlatformLeaderboardServiceDescription),
        typeof(IGestureServiceDescription),
        typeof(IHUDHideServiceDescription),
        typeof(IInitServicesStateDescription),
        typeof(IInternetConnectionServiceDescription),
        typeof(ILoadBabyPhaseStateDescription),
        typeof(ILoadLevelStateDescription),
        typeof(ILoadPhaseTwoLevelStateDescription),
        typeof(IMainMenuStateDescription),
        typeof(IMoveLockServiceDescription),
        typeof(IMusicLockServiceDescription),
        typeof(IPauseServiceDescription),
        typeof(IPhaseOneInProgressStateDescription),
        typeof(IPhaseOneVictoryStateDescription),
        typeof(IPhaseTwoInProgressStateDescription),
        typeof(IPhaseTwoVictoryStateDescription),
        typeof(IPlayerRateMeServiceDescription),
        typeof(IRedGreenInProgressStateDescription),
        typeof(IRedGreenVictoryStateDescription),
        typeof(IResetStateDescription),
        typeof(IReturnToMainMenuStateDescription),
        typeof(ITimerServiceDescription),
        typeof(IUISoundServiceDescription),
        typeof(IWebInputServiceDescription),
        typeof(ILoadPrisonStateDescription),
        typeof(ILoadMountainBallsStateDescription),
        typeof(ILoadRoomStateDescription),
    };

    /// <summary>
    /// Must stay declared below Kinds: static initialisers run in textual order, and IndexKinds
    /// reads Kinds, which would still be null if this field came first.
    /// </summary>
    private static readonly Dictionary<Type, int> KindIndex = IndexKinds();

    /// <summary>
    /// Slot n holds the records of Kinds[n]. Ids need to be unique only within one kind, so a timer
    /// and a pause description may both use id 3.
    /// </summary>
    private readonly Dictionary<int, IDescription>[] tables = NewTables();

    /// <summary>
    /// Fills the tables from <see cref="Descriptions"/>, in list order. Two descriptions of one kind with
    /// the same id fail at the second; a description of no library kind is skipped.
    /// </summary>
    public void Init()
    {
        // The tables are not cleared here, so a second call on the same library throws at the
        // first record already filed.
        foreach (var entry in Descriptions)
        {
            // An empty slot in the authored list is logged and passed over, so the entries after
            // it still load.
            if (entry == null)
            {
                Log.Warning("description in Descriptions == null");
                continue;
            }
            // The asset is only a wrapper; the record inside it decides the kind, whatever the
            // asset's own class is.
            var description = entry.GetDescription();
            for (int kind = 0; kind < Kinds.Length; kind++)
            {
                // IsInstanceOfType is false for null, so an asset with no record matches no kind
                // and drops out without a log line.
                if (!Kinds[kind].IsInstanceOfType(description))
                    continue;
                // Add, unlike the indexer, throws on an existing key, which is what makes a
                // duplicate id fail instead of replacing the earlier record.
                tables[kind].Add(description.Id, description);
                // Stops at the first match, so a record is stored once. One implementing both the
                // pause and timer interfaces lands in the pause table, as that kind is listed
                // earlier, and the timer getter would not find it.
                break;
            }
        }
    }

    /// <summary>
    /// This getter and those below differ only in the interface they pass to Find. A new kind needs
    /// both a getter and an entry in Kinds.
    /// </summary>
    public ILoadRedGreenLightStateDescription GetLoadRedGreenLightStateDescription(int id) => Find<ILoadRedGreenLightStateDescription>(id);

    public IGameEffectServiceDescription GetGameEffectServiceDescription(int id) => Find<IGameEffectServiceDescription>(id);

    public IBabyPhaseInProgressStateDescription GetBabyPhaseInProgressStateDescription(int id) => Find<IBabyPhaseInProgressStateDescription>(id);

    public IBabyPhaseVictoryStateDescription GetBabyPhaseVictoryStateDescription(int id) => Find<IBabyPhaseVictoryStateDescription>(id);

    public IBackgroundMusicServiceDescription GetBackgroundMusicServiceDescription(int id) => Find<IBackgroundMusicServiceDescription>(id);

    public ICameraLockServiceDescription GetCameraLockServiceDescription(int id) => Find<ICameraLockServiceDescription>(id);

    public IFakeLeaderboardServiceDescription GetFakeLeaderboardServiceDescription(int id) => Find<IFakeLeaderboardServiceDescription>(id);

    public IGamePauseLockServiceDescription GetGamePauseLockServiceDescription(int id) => Find<IGamePauseLockServiceDescription>(id);

    public IWebPlatformLeaderboardServiceDescription GetWebPlatformLeaderboardServiceDescription(int id) => Find<IWebPlatformLeaderboardServiceDescription>(id);

    public IGestureServiceDescription GetGestureServiceDescription(int id) => Find<IGestureServiceDescription>(id);

    public IHUDHideServiceDescription GetHUDHideServiceDescription(int id) => Find<IHUDHideServiceDescription>(id);

    public IInitServicesStateDescription GetInitServicesStateDescription(int id) => Find<IInitServicesStateDescription>(id);

    public IInternetConnectionServiceDescription GetInternetConnectionServiceDescription(int id) => Find<IInternetConnectionServiceDescription>(id);

    public ILoadBabyPhaseStateDescription GetLoadBabyPhaseStateDescription(int id) => Find<ILoadBabyPhaseStateDescription>(id);

    public ILoadLevelStateDescription GetLoadLevelStateDescription(int id) => Find<ILoadLevelStateDescription>(id);

    public ILoadPhaseTwoLevelStateDescription GetLoadPhaseTwoLevelStateDescription(int id) => Find<ILoadPhaseTwoLevelStateDescription>(id);

    public IMainMenuStateDescription GetMainMenuStateDescription(int id) => Find<IMainMenuStateDescription>(id);

    public IMoveLockServiceDescription GetMoveLockServiceDescription(int id) => Find<IMoveLockServiceDescription>(id);

    public IMusicLockServiceDescription GetMusicLockServiceDescription(int id) => Find<IMusicLockServiceDescription>(id);

    public IPauseServiceDescription GetPauseServiceDescription(int id) => Find<IPauseServiceDescription>(id);

    public IPhaseOneInProgressStateDescription GetPhaseOneInProgressStateDescription(int id) => Find<IPhaseOneInProgressStateDescription>(id);

    public IPhaseOneVictoryStateDescription GetPhaseOneVictoryStateDescription(int id) => Find<IPhaseOneVictoryStateDescription>(id);

    public IPhaseTwoInProgressStateDescription GetPhaseTwoInProgressStateDescription(int id) => Find<IPhaseTwoInProgressStateDescription>(id);

    public IPhaseTwoVictoryStateDescription GetPhaseTwoVictoryStateDescription(int id) => Find<IPhaseTwoVictoryStateDescription>(id);

    public IPlayerRateMeServiceDescription GetPlayerRateMeServiceDescription(int id) => Find<IPlayerRateMeServiceDescription>(id);

    public IRedGreenInProgressStateDescription GetRedGreenInProgressStateDescription(int id) => Find<IRedGreenInProgressStateDescription>(id);

    public IRedGreenVictoryStateDescription GetRedGreenVictoryStateDescription(int id) => Find<IRedGreenVictoryStateDescription>(id);

    public IResetStateDescription GetResetStateDescription(int id) => Find<IResetStateDescription>(id);

    public IReturnToMainMenuStateDescription GetReturnToMainMenuStateDescription(int id) => Find<IReturnToMainMenuStateDescription>(id);

    public ITimerServiceDescription GetTimerServiceDescription(int id) => Find<ITimerServiceDescription>(id);

    public IUISoundServiceDescription GetUISoundServiceDescription(int id) => Find<IUISoundServiceDescription>(id);

    public IWebInputServiceDescription GetWebInputServiceDescription(int id) => Find<IWebInputServiceDescription>(id);

    public ILoadPrisonStateDescription GetLoadPrisonStateDescription(int id) => Find<ILoadPrisonStateDescription>(id);

    public ILoadMountainBallsStateDescription GetLoadMountainBallsStateDescription(int id) => Find<ILoadMountainBallsStateDescription>(id);

    public ILoadRoomStateDescription GetLoadRoomStateDescription(int id) => Find<ILoadRoomStateDescription>(id);

    /// <summary>
    /// Picks the table from the type argument alone, so an id that exists under another kind still
    /// counts as a miss.
    /// </summary>
    private T Find<T>(int id) where T : IDescription
    {
        // T has to be an interface listed in Kinds; for any other type this indexer itself throws
        // KeyNotFoundException, before the id is looked at.
        int kind = KindIndex[typeof(T)];
        // The cast cannot fail, because Init puts a record into this table only after testing it
        // against the same interface.
        if (tables[kind].TryGetValue(id, out var description))
            return (T)description;
        // Also reached for every id while Init has not run, since the tables start empty. For the
        // timer kind and id 7 the text reads "TimerServiceDescription description with id 7 not
        // found".
        throw new KeyNotFoundException(KindName(kind) + "Description description with id " + id + " not found");
    }

    private static string KindName(int kind)
    {
        string name = Kinds[kind].Name;
        // Drops one leading character and the 11 of "Description": ITimerServiceDescription has
        // 24, so 12 are kept, giving "TimerService". An interface in Kinds must follow this naming
        // pattern for the error text to come out right.
        return name.Substring(1, name.Length - 1 - "Description".Length);
    }

    private static Dictionary<Type, int> IndexKinds()
    {
        var index = new Dictionary<Type, int>(Kinds.Length);
        // Add throws if an interface is listed twice in Kinds, and as this runs in a static
        // initialiser, the class would then be unusable.
        for (int kind = 0; kind < Kinds.Length; kind++)
            index.Add(Kinds[kind], kind);
        return index;
    }

    private static Dictionary<int, IDescription>[] NewTables()
    {
        var made = new Dictionary<int, IDescription>[Kinds.Length];
        // A new array holds only nulls, so each slot gets its own empty dictionary here; Init and
        // Find use the slots without a null check.
        for (int kind = 0; kind < made.Length; kind++)
            made[kind] = new Dictionary<int, IDescription>();
        return made;
    }
}
