/*
 * Tests how BodyPartsLayout assigns a body kind and slot to each spawn point, and how
 * BodyPartRespawnChoice draws a replacement. With rules, a rate decides how many points go to the
 * player; with null rules the first five points do, in order. Other points cycle through the
 * level's remaining kinds. The seeded host and log capture live for one test, and the log is used
 * to check the reported totals.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Tests.Core.Factories;

public class BodyPartsLayoutTests : IDisposable
{
    private const BodyType A = BodyType.Red;
    private const BodyType B = BodyType.Yellow;
    private const BodyType C = BodyType.Cat;
    private const BodyType D = BodyType.Frog;

    private readonly HeadlessHost _host = new(seed: 3);
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// The count is points times rate, rounded, raised to five and then capped at the number of
    /// points. For 3 points, 0.75 rounds to 1, is raised to 5 and capped to 3.
    /// </summary>
    [Theory]
    [InlineData(20, 0.25f, 5)]
    [InlineData(30, 0.25f, 8)]   // 7.5 rounds to the even 8
    [InlineData(10, 0.25f, 5)]   // 2.5 rounds to 2, raised to one per slot
    [InlineData(3, 0.25f, 3)]    // never more than there are points
    [InlineData(0, 0.25f, 0)]
    [InlineData(20, 1f, 20)]
    public void TheRateGivesThePlayerAtLeastOnePartPerSlot(int points, float rate, int expected)
    {
        Assert.Equal(expected, BodyPartsLayout.TargetCount(points, rate));
    }

    [Fact]
    public void TheRateLayoutCyclesThePlayersSlotsThenTheOtherKinds()
    {
        var plans = BodyPartsLayout.Plan(B, Points(30), new List<BodyType> { A, B, C }, Rules(0.25f));

        var own = plans.FindAll(p => p.IsPlayerPart);
        Assert.Equal(8, own.Count);
        Assert.All(own, p => Assert.Equal(B, p.Part.BodyType));
        // Eight parts over five slots give one full pass and then slots 0, 1 and 2 again.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 0, 1, 2 }, own.ConvertAll(p => (int)p.Part.PartType));
        var others = plans.FindAll(p => !p.IsPlayerPart);
        // The 22 points left from 30 alternate between A and C, as B is the player's kind. Kind
        // and slot advance together, so the pairing repeats after ten parts.
        Assert.Equal(22, others.Count);
        for (int i = 0; i < others.Count; i++)
        {
            Assert.Equal(i % 2 == 0 ? A : C, others[i].Part.BodyType);
            Assert.Equal((PartType)(i % 5), others[i].Part.PartType);
        }
        // Every point is used once.
        Assert.Equal(30, new HashSet<Vector3>(plans.ConvertAll(p => p.Position)).Count);
        Assert.True(_log.Contains("Spawned Player Parts: 8"));
        Assert.True(_log.Contains("Spawned Other Parts: 22"));
    }

    /// <summary>
    /// The player's kind is left out of the cycle when the level lists it. If that would leave
    /// nothing, as in the last row, the cycle falls back to that kind.
    /// </summary>
    public static TheoryData<BodyType, BodyType[], BodyType[]> FixedCases => new()
    {
        // player type, level types, the kinds the other parts cycle through
        { B, new[] { A, B, C }, new[] { A, C } },
        { D, new[] { A, B, C }, new[] { A, B, C } },
        { A, new[] { A }, new[] { A } },
    };

    [Theory]
    [MemberData(nameof(FixedCases))]
    public void WithoutRemoteRulesThePointsKeepTheirOrder(BodyType player, BodyType[] level, BodyType[] cycle)
    {
        var points = Points(12);
        // Null rules select the fixed layout: points 0 to 4 get the player's slots and the other
        // seven start the cycle at i - 5.
        var plans = BodyPartsLayout.Plan(player, points, new List<BodyType>(level), null);

        Assert.Equal(12, plans.Count);
        for (int i = 0; i < 12; i++)
        {
            Assert.Equal(points[i], plans[i].Position);
            if (i < 5)
            {
                Assert.True(plans[i].IsPlayerPart);
                Assert.Equal(new BodyPart((PartType)i, player).PartType, plans[i].Part.PartType);
                Assert.Equal(player, plans[i].Part.BodyType);
            }
            else
            {
                Assert.False(plans[i].IsPlayerPart);
                Assert.Equal(cycle[(i - 5) % cycle.Length], plans[i].Part.BodyType);
                Assert.Equal((PartType)((i - 5) % 5), plans[i].Part.PartType);
            }
        }
    }

    [Fact]
    public void ThreePointsHoldOnlyThePlayersFirstThreeSlots()
    {
        // The cap of 3 wins over the minimum of five, so no point is left for another kind.
        var plans = BodyPartsLayout.Plan(A, Points(3), new List<BodyType> { A, B }, Rules(0.25f));
        Assert.Equal(new[] { PartType.LeftHand, PartType.RightHand, PartType.Body }, plans.ConvertAll(p => p.Part.PartType));
        Assert.All(plans, p => Assert.True(p.IsPlayerPart));
    }

    /// <summary>
    /// The two ends of the chance leave no room for luck: 1 must give the player's kind in all 50
    /// draws and 0 in none.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void AReplacementIsThePlayersKindOnlyWithinTheChance(float chance, bool expectPlayers)
    {
        GameRandom.Seed(7);
        for (int i = 0; i < 50; i++)
        {
            var choice = BodyPartRespawnChoice.Draw(B, new List<BodyType> { A, B, C }, chance);
            Assert.Equal(expectPlayers, choice.IsPlayerPart);
            if (expectPlayers) Assert.Equal(B, choice.BodyType);
            else Assert.Contains(choice.BodyType, new[] { A, C });
            Assert.InRange((int)choice.PartType, 0, 4);
        }
    }

    [Fact]
    public void ALevelOfTheOneKindStillReplacesWithThatKind()
    {
        // No other kind exists to draw from, so the kind is A, but IsPlayerPart stays false
        // because the chance failed.
        var choice = BodyPartRespawnChoice.Draw(A, new List<BodyType> { A }, 0f);
        Assert.Equal(A, choice.BodyType);
        Assert.False(choice.IsPlayerPart);
    }

    private static BodySpawnRules Rules(float rate) => new() { useRemoteConfig = true, startTargetRate = rate };

    /// <summary>
    /// Each point has its own X, which lets tests recognise a point by position and count distinct
    /// ones.
    /// </summary>
    private static List<Vector3> Points(int n)
    {
        var list = new List<Vector3>(n);
        for (int i = 0; i < n; i++) list.Add(new Vector3(i, 0.5f, 0f));
        return list;
    }
}
