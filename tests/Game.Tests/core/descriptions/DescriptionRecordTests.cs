/*
 * Checks how description records behave alone and inside a DescriptionsLibrary: default values,
 * filing by kind, building the effects dictionary and looking up visual data. A game session on
 * its own data folder surrounds each test. Library tests create container assets, put a record in
 * them, call Init and only then use the getters, because Init does the filing.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Framework;
using Game.Tests.Gameplay.Player;

namespace Game.Tests.Core.Descriptions;

public sealed class DescriptionRecordTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly GameSession game;

    public DescriptionRecordTests() => game = new GameSession(folder);

    public void Dispose()
    {
        // The session goes first, since it was built on the folder and may not outlive it.
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>A record that qualifies for two kinds: the library must file it under the earlier one only.</summary>
    [Serializable]
    internal sealed class TwoKindsDescription : ILoadRedGreenLightStateDescription, IGameEffectServiceDescription
    {
        /// <summary>
        /// One id serves both kinds, so asking both getters for 7 shows which table received the
        /// record.
        /// </summary>
        public int Id => 7;

        public LoadRedGreenLightState GetState => new();

        public GameEffectService GetService => new(new Dictionary<int, IGameEffect>());
    }

    internal sealed class TwoKindsContainer : DescriptionContainer<TwoKindsDescription>
    {
    }

    private sealed class FixedEffect : ProbeEffect
    {
        public FixedEffect(int id)
            : base(id)
        {
        }
    }

    private sealed class FixedEffectAsset : GameEffect
    {
        internal FixedEffect effect;

        public override IGameEffect GetEffect() => effect;
    }

    /// <summary>
    /// The asset hands out one stored effect, so a test can look at the same instance the
    /// dictionary was given.
    /// </summary>
    private static FixedEffectAsset Effect(int id)
    {
        var asset = ConfigAsset.Create<FixedEffectAsset>("Effect" + id);
        asset.effect = new FixedEffect(id);
        return asset;
    }

    [Fact]
    public void New_records_start_with_the_authored_defaults()
    {
        Assert.Equal(100, new PhaseOneVictoryStateDescription().rewardAmount);
        Assert.Equal(100, new RedGreenVictoryStateDescription().rewardAmount);
        Assert.Equal(15f, new GestureServiceDescription().twistThreshold);
        Assert.Equal(60f, new InternetConnectionServiceDescription().checkInterval);
        Assert.Equal(5f, new TimerServiceDescription().timerSaveInterval);
    }

    [Fact]
    public void A_record_of_two_kinds_is_filed_under_the_earlier_kind_only()
    {
        var container = ConfigAsset.Create<TwoKindsContainer>("TwoKinds");
        container.description = new TwoKindsDescription();
        // The initialiser adds to the list the library already has; it does not assign a new one.
        var library = new DescriptionsLibrary { Descriptions = { container } };

        library.Init();

        Assert.NotNull(library.GetLoadRedGreenLightStateDescription(7));
        Assert.Throws<KeyNotFoundException>(() => library.GetGameEffectServiceDescription(7));
    }

    [Fact]
    public void A_library_holding_only_the_review_description_stays_empty()
    {
        var review = ConfigAsset.Create<PlayerReviewServiceDescriptionContainer>("PlayerReviewServiceDescription");
        review.description = new PlayerReviewServiceDescription { identifier = ConfigAsset.Create<ServiceIdentifier>("PlayerReviewService") };
        var library = new DescriptionsLibrary { Descriptions = { review } };

        // Capture starts before Init, so any line logged while filing is caught.
        using var log = new LogCapture();
        library.Init();

        Assert.Empty(log.Lines);
        // The review record's own id is tried on every listed getter, which shows it was not filed
        // under another kind.
        foreach (var row in DescriptionKinds.All)
            Assert.Throws<KeyNotFoundException>(() => ((Func<DescriptionsLibrary, int, object>)row[2])(library, ServiceIdentifierMap.PlayerReviewService));
    }

    [Fact]
    public void The_effects_dictionary_keys_each_initialised_effect_by_id_and_rejects_a_repeated_id()
    {
        var description = new GameEffectServiceDescription { _allEffects = new GameEffect[] { Effect(1), Effect(2) } };
        var effects = description.AllEffectsDictionary;
        Assert.Equal(new[] { 1, 2 }, effects.Keys);
        // Reading the dictionary initialises the effects, and each must have been initialised just
        // once by then.
        Assert.Equal(1, ((FixedEffect)effects[1]).Initialized);

        var clash = new GameEffectServiceDescription { _allEffects = new GameEffect[] { Effect(3), Effect(3) } };
        // The repeated id is harmless until the service is built: the exception comes from reading
        // GetService, not from creating the record.
        Assert.Throws<ArgumentException>(() => clash.GetService);
    }

    [Fact]
    public void Visual_data_gives_the_first_colour_of_an_id_and_transparent_black_for_an_unknown_one()
    {
        var black = ConfigAsset.Create<FizzlIdentifier>("BlackFizzel");
        var visuals = ConfigAsset.Create<FizzelVisualDescription>("FizzelVisualDescription");
        // Both entries share one id with different colours, so the result tells whether the first
        // or the last match wins.
        visuals.data = new[]
        {
            new VisualData { Id = black, Color = Color.Black },
            new VisualData { Id = black, Color = Color.White },
        };

        Assert.True(visuals.TryGetVisualData(FizzlIdentifierMap.BlackFizzel, out var colour));
        Assert.Equal(Color.Black, colour);
        Assert.False(visuals.TryGetVisualData(FizzlIdentifierMap.WhiteFizzel, out colour));
        // The failed lookup overwrites the black left in the variable by the earlier call. Alpha
        // is 0 here, which sets this value apart from Color.Black.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), colour);
    }
}
