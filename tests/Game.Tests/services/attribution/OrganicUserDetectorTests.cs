/*
 * Checks how an install is judged organic or not, from the store's referrer string or from
 * attribution data. The first tests call the parser and classifier directly; the others boot the
 * game on a simulated referrer client and look at the stored answer, the events sent and the
 * number of connections. The answer is kept in the preferences, so later runs reuse it. Values a
 * test wants the boot to find must be set in BeforeBoot, ahead of the lookup.
 */
using Engine.Storage;
using Game.Tests.Core.States;
using Platform.Analytics;
using Platform.Android;
using Platform.Attribution;
using Vantor.AttributionAnalytics;

namespace Game.Tests.Services.Attribution;

public sealed class OrganicUserDetectorTests
{
    /// <summary>
    /// An empty or null referrer is organic, and so is a medium of "organic" in either case, even
    /// beside a source such as fb. A source without a medium is not. In
    /// "utm_source=fb=x&amp;utm_medium=cpc=y" both pieces have two equals signs and are dropped,
    /// which leaves nothing and so counts as organic. Broken escapes such as "%zz" must not throw,
    /// and of two mediums the second, "organic", decides.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("utm_source=google-play&utm_medium=organic", true)]
    [InlineData("utm_source=google-play&utm_medium=(not%20set)", true)]
    [InlineData("utm_source=(not%20set)&utm_medium=(not%20set)", true)]
    [InlineData("?utm_medium=Organic&utm_source=fb", true)]
    [InlineData("utm_source=fb&utm_medium=cpc", false)]
    [InlineData("utm_source=google-play&utm_medium=cpc", false)]
    [InlineData("utm_source=fb", false)]
    [InlineData("utm_source=fb=x&utm_medium=cpc=y", true)]
    [InlineData("utm_source=f%zzb&utm_medium=c%2", false)]
    [InlineData("utm_medium=cpc&utm_medium=organic", true)]
    public void Classify_calls_organic_an_install_of_no_campaign(string referrer, bool organic)
        => Assert.Equal(organic, OrganicUserDetector.Classify(referrer));

    /// <summary>
    /// The empty piece between the two ampersands is dropped as well, and "%20" is decoded. Joining
    /// with "=" gives the same text for a null and an empty value, so the test does not tell them
    /// apart.
    /// </summary>
    [Fact]
    public void A_piece_with_two_equals_signs_is_left_out_and_one_without_is_a_key_with_no_value()
        => Assert.Equal(new[] { "flag=", "b=two words" }, OrganicUserDetector.ParseQueryString("a=1=2&&flag&b=two%20words").Select(p => p.Key + "=" + p.Value));

    [Fact]
    public void The_first_boot_asks_the_referrer_once_and_a_second_boot_not_at_all()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.Host.RunUntil(() => Prefs.HasKey(OrganicUserDetector.PrefKey), 300));
        // Extra steps after the answer is stored give a second event the time to show up.
        game.Host.Step(10);
        Assert.Equal(1, Prefs.GetInt(OrganicUserDetector.PrefKey));
        Assert.Single(HostedAnalytics.Client.Named(OrganicUserDetector.OrganicEvent));
        Assert.True(OrganicUserDetector.IsOrganic);

        game.Reboot();
        game.Host.Step(60);

        // Connections and client records start afresh with the reboot, so zero here speaks for the
        // second run alone.
        Assert.Equal(0, AndroidBridge.Current.Get<InstallReferrerClientClass>().Connections);
        Assert.Empty(HostedAnalytics.Client.Named(OrganicUserDetector.OrganicEvent));
        // The file outlives the reboot, so a single line proves that the event was sent once over
        // both runs.
        Assert.Single(File.ReadAllLines(Path.Combine(game.DataDir, HostedAnalytics.FileName)), l => l.Contains("\"" + OrganicUserDetector.OrganicEvent + "\""));
    }

    /// <summary>
    /// With response code 2 the paid referrer is disregarded: 1 is stored and DefaultEvent is sent,
    /// where code 0 with the same string stores 0.
    /// </summary>
    [Theory]
    [InlineData("utm_source=fb&utm_medium=cpc", 0, 0, OrganicUserDetector.NotOrganicEvent)]
    [InlineData("utm_source=fb&utm_medium=cpc", 2, 1, OrganicUserDetector.DefaultEvent)]
    public void The_referrer_decides_and_an_unavailable_service_counts_as_organic(string referrer, int responseCode, int stored, string sent)
    {
        using var game = new MenuBoot(new BootOptions
        {
            Served = false,
            BeforeBoot = () =>
            {
                var client = AndroidBridge.Current.Get<InstallReferrerClientClass>();
                client.Referrer = referrer;
                client.ResponseCode = responseCode;
            },
        });
        Assert.True(game.Host.RunUntil(() => Prefs.HasKey(OrganicUserDetector.PrefKey), 300));
        game.Host.Step(5);

        Assert.Equal(stored, Prefs.GetInt(OrganicUserDetector.PrefKey));
        Assert.Equal(stored == 1, OrganicUserDetector.IsOrganic);
        // "rganic" without its first letter matches both capitalisations, so this catches a second
        // verdict event under another name.
        Assert.Single(HostedAnalytics.Client.Records, r => r.Name.Contains("rganic", StringComparison.Ordinal));
        Assert.Single(HostedAnalytics.Client.Named(sent));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_stored_answer_asks_no_referrer(int stored, bool organic)
    {
        using var game = new MenuBoot(new BootOptions { Served = false, BeforeBoot = () => Prefs.SetInt(OrganicUserDetector.PrefKey, stored) });
        game.Host.Step(60);

        Assert.Equal(0, AndroidBridge.Current.Get<InstallReferrerClientClass>().Connections);
        Assert.Equal(organic, OrganicUserDetector.IsOrganic);
        Assert.DoesNotContain(HostedAnalytics.Client.Records, r => r.Name.Contains("rganic", StringComparison.Ordinal));
    }

    [Fact]
    public void Attribution_data_that_arrives_again_is_reported_once_across_runs()
    {
        using var game = new MenuBoot(served: false);
        // The steps let the referrer lookup finish first; it stores 1, as the check of PrefKey
        // below confirms.
        game.Host.Step(30);

        InstallAttribution.Current.Deliver(organic: false);
        InstallAttribution.Current.Deliver(organic: false);
        game.Host.Step(2);

        // Attribution data outranks the referrer: IsOrganic turns false while the stored referrer
        // answer remains 1.
        Assert.False(OrganicUserDetector.IsOrganic);
        // The default of -1 separates a stored 0 from a key that was not written.
        Assert.Equal(0, Prefs.GetInt(AttributionProvider.OrganicUserKey, -1));
        Assert.Single(HostedAnalytics.Client.Named(AttributionProvider.NonOrganicAttributionEvent));
        Assert.Equal(1, Prefs.GetInt(OrganicUserDetector.PrefKey));

        game.Reboot();
        game.Host.Step(30);
        InstallAttribution.Current.Deliver(organic: true);

        Assert.True(OrganicUserDetector.IsOrganic);
        // The new verdict is taken over, but no event goes out, because one was already reported
        // in the earlier run.
        Assert.Empty(HostedAnalytics.Client.Named(AttributionProvider.OrganicAttributionEvent));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_attribution_flag_is_organic_when_absent_or_1(int? stored, bool organic)
    {
        // Nothing is booted, so the flag holds only what the test writes. A value of 2 reads as
        // not organic: the rule is absent or exactly 1, not any nonzero number.
        using var world = new MenuBoot(new BootOptions { Boot = false, StartupHooks = false, Content = false });
        if (stored.HasValue) Prefs.SetInt(AttributionProvider.OrganicUserKey, stored.Value);

        Assert.Equal(organic, AttributionProvider.IsOrganicUser);
    }
}
