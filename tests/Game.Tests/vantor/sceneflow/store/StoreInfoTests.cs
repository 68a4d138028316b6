/*
 * Covers the store side of the game: version numbers and links from ConstSettings, page parsing by
 * ApplicationInfoLoader and AccountInfo, the refresh and cache of ApplicationInfo, and icon files
 * handled by Texture2DUtils. Pages come from StorePages; tests that fetch replace
 * HttpPage.Current.Transport, so no real request is made. That replacement has to follow the boot
 * and precede the refresh or click that sends the request. Answers are then awaited by stepping
 * the host until the callback or label shows them.
 */
using System.Text;
using Engine;
using Engine.Storage;
using Game.Tests.Core.States;
using Platform.Network;
using Vantor;
using Vantor.AppStore;

namespace Game.Tests.Vantor.SceneFlow.Store
{
    public sealed class StoreInfoTests
    {
        /// <summary>
        /// Wraps a text as a successful answer with UTF-8 bytes and no error message.
        /// </summary>
        static HttpPageResponse Page(string text) => new(HttpResult.Success, Encoding.UTF8.GetBytes(text), null);

        /// <summary>
        /// The digits are joined and read as one number, so 7.11.0 gives 7110 and the dots carry no
        /// weight. 123456.789012 would be 123456789012, above the 32-bit limit of 4294967295, and
        /// therefore falls back to 1, as do null and text without digits.
        /// </summary>
        [Theory]
        [InlineData("7.11.0", 7110u)]
        [InlineData("1.10.0", 1100u)]
        [InlineData("1.2.3", 123u)]
        [InlineData("", 1u)]
        [InlineData(null, 1u)]
        [InlineData("beta", 1u)]
        [InlineData("123456.789012", 1u)]
        public void The_version_number_reads_every_digit_and_is_one_without_digits_or_beyond_32_bits(string version, uint number)
            => Assert.Equal(number, ConstSettings.GetVersionNumber(version));

        [Fact]
        public void Store_links_carry_the_self_referral_on_Android_and_are_empty_on_desktop_players_or_for_a_short_alias()
        {
            using var game = new MenuBoot(served: false);
            // Inside the referrer the equals sign and ampersand are escaped as %3D and %26, which
            // keeps the whole campaign text one parameter of the outer link.
            Assert.Equal("market://details?id=" + Application.Identifier + "&referrer=utm_source%3DOpenSelf%26utm_medium%3Dvantor_referral",
                ConstSettings.GetApplicationMarketURL());
            // The last argument is null and leaves no trace in the link, not even an empty
            // parameter.
            Assert.Equal("market://details?id=a.b&referrer=utm_source%3Ds%26utm_medium%3Dm%26utm_campaign%3Dc", ConstSettings.GetUTMLink("a.b", "s", "m", "c", null));
            Assert.Equal(string.Empty, ConstSettings.GetMarketURL("x"));
            Assert.Contains(game.Log.Errors, e => e.Contains("ConstSettings: GetMarketURL( app_alias ) is empty", StringComparison.Ordinal));
            // The platform is static state, so it is put back in the finally block even when the
            // assertion fails; otherwise later code would go on seeing a Windows player.
            var platform = Application.Platform;
            try
            {
                Application.Platform = RuntimePlatform.WindowsPlayer;
                Assert.Equal(string.Empty, ConstSettings.GetApplicationMarketURL());
            }
            finally
            {
                Application.Platform = platform;
            }
            // The icon's file name uses just the part of the alias before the slash, so
            // com.maker.app/extra shares its file with com.maker.app.
            Assert.EndsWith("/VantorPromo/com.maker.app.png", ConstSettings.GetStorageIconPath("com.maker.app/extra"));
            Assert.Null(ConstSettings.GetStorageIconPath(""));
        }

        [Fact]
        public void The_parser_reads_every_field_of_a_store_page_after_the_icon_of_240_pixels()
        {
            // The parser fills the record it is handed, which is why the bundleId set here
            // survives. The page begins with a smaller logo that must not be taken for the icon,
            // the trademark entity is dropped from the name, and the 120-character description is
            // cut to 95 characters plus three dots.
            var info = ApplicationInfoLoader.ParseAndroidPage(Encoding.UTF8.GetBytes(StorePages.App()), new ApplicationInfo { bundleId = "b" });
            Assert.Equal(StorePages.Icon, info.iconURL);
            Assert.Equal("Kindred Parts", info.name);
            Assert.Equal("store/apps/dev?id=4242", info.accountId);
            Assert.Equal(StorePages.Shot, info.imageURL);
            Assert.Equal(new string('d', 95) + "...", info.description);
            Assert.Equal("1.2.3", info.version);
            Assert.Equal("b", info.bundleId);
        }

        /// <summary>
        /// The two sizes sit on either side of the limit. At 400000 bytes the page is searched from
        /// its start and the icon at byte 0 is found; with one byte more, reading begins at byte
        /// 350000 and passes it by.
        /// </summary>
        [Theory]
        [InlineData(400000, true)]
        [InlineData(400001, false)]
        public void A_page_over_400000_bytes_is_read_from_byte_350000_so_an_early_icon_is_missed(int bytes, bool found)
        {
            using var game = new MenuBoot(served: false);
            var body = StorePages.Padded(bytes, "<img src=\"" + StorePages.Icon + "\">", "<span>end</span>");
            var info = ApplicationInfoLoader.ParseAndroidPage(body, null);
            Assert.Equal(found, info != null);
            // A page that yields no record is kept on disk for inspection, in the temporary cache
            // folder and not in the working directory. A page that parses leaves no such file.
            string kept = Path.Combine(Application.TemporaryCachePath, ApplicationInfoLoader.lastPageFileName);
            Assert.Equal(!found, File.Exists(kept));
            Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, ApplicationInfoLoader.lastPageFileName)));

            // With the icon at the very end, both sizes must find it, which shows that the long
            // page is still read to its last byte.
            var late = StorePages.Padded(bytes, string.Empty, "<img src=\"" + StorePages.Icon + "\">");
            Assert.Equal(StorePages.Icon, ApplicationInfoLoader.ParseAndroidPage(late, null).iconURL);
        }

        [Theory]
        [InlineData("")]
        [InlineData("<html>no markers at all</html>")]
        [InlineData("<img src=\"https://img.example/only=w240\">")]
        public void Short_or_markerless_pages_give_no_record_or_a_record_with_the_icon_alone(string page)
        {
            using var game = new MenuBoot(served: false);
            var info = ApplicationInfoLoader.ParseAndroidPage(Encoding.UTF8.GetBytes(page), null);
            if (page.Contains("<img", StringComparison.Ordinal))
            {
                Assert.Equal("https://img.example/only=w240", info.iconURL);
                // Joining the three fields treats null and empty alike, so the check holds
                // whichever of them the parser leaves in a field it could not find.
                Assert.Equal(string.Empty, info.name + info.version + info.description);
            }
            else
            {
                Assert.Null(info);
                // A page without an icon gives null and a log message instead of an exception.
                Assert.Contains(game.Log.Messages, w => w.Contains("Parse wrong Applciation page", StringComparison.Ordinal));
            }
        }

        [Fact]
        public void A_second_refresh_while_the_first_loads_joins_it_and_both_hear_the_record_which_is_cached()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            // The unfinished task holds the first request open, so the second refresh is certain
            // to arrive while loading is under way.
            var answer = new TaskCompletionSource<HttpPageResponse>();
            HttpPage.Current.Transport = (_, _, _) => answer.Task;
            var heard = new List<ApplicationInfo>();

            var first = ApplicationInfo.UpdateCurrent(heard.Add, true);
            var second = ApplicationInfo.UpdateCurrent(heard.Add, false);
            Assert.NotNull(first);
            // The unforced call gets the same loading object and sends nothing, yet its callback
            // is still queued: the single answer reaches both listeners with one shared record.
            Assert.Same(first, second);
            Assert.Single(HttpPage.Current.Requests);
            Assert.Equal("https://play.google.com/store/apps/details?id=" + Application.Identifier + "&hl=en", HttpPage.Current.Requests[0]);
            Assert.Equal(ApplicationInfoLoader.userAgent, HttpPage.Current.LastHeaders["User-Agent"]);

            answer.SetResult(Page(StorePages.App(version: "2.0.1")));
            Assert.True(game.Host.RunUntil(() => heard.Count == 2, 10));
            Assert.Same(heard[0], heard[1]);
            Assert.Equal("2.0.1", heard[0].version);
            Assert.False(ApplicationInfo.IsLoading);
            Assert.Contains("2.0.1", File.ReadAllText(ApplicationInfo.CachePath));

            // Within two days an unforced refresh is served from what is known.
            Assert.Null(ApplicationInfo.UpdateCurrent(heard.Add, false));
            Assert.Single(HttpPage.Current.Requests);
        }

        /// <summary>
        /// Two kinds of failure are covered: a successful answer with no bytes and a connection
        /// error with no body. Each must end the loading state and call back with null.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void An_empty_body_or_an_error_calls_back_with_nothing_and_a_later_refresh_asks_again(bool empty)
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            HttpPage.Current.Transport = (_, _, _) => Task.FromResult(empty
                ? new HttpPageResponse(HttpResult.Success, Array.Empty<byte>(), null)
                : new HttpPageResponse(HttpResult.ConnectionError, null, "Cannot resolve destination host"));
            var heard = new List<ApplicationInfo>();
            ApplicationInfo.UpdateCurrent(heard.Add, true);
            Assert.True(game.Host.RunUntil(() => heard.Count == 1, 10));
            Assert.Null(heard[0]);
            Assert.False(ApplicationInfo.IsLoading);
            // A failed load does not count as fresh, so even an unforced refresh sends a second
            // request.
            ApplicationInfo.UpdateCurrent(heard.Add, false);
            Assert.True(game.Host.RunUntil(() => heard.Count == 2, 10));
            Assert.Equal(2, HttpPage.Current.Requests.Count);
        }

        [Fact]
        public void An_unreadable_cache_is_logged_and_an_unreadable_icon_is_deleted_while_a_cached_icon_reads_back()
        {
            using var game = new MenuBoot(served: false);
            // The broken cache file is written after boot and read by GetCurrent, which must turn
            // the parse failure into null and a log entry.
            File.WriteAllText(ApplicationInfo.CachePath, "{ not json");
            Assert.Null(ApplicationInfo.GetCurrent());
            Assert.Contains(game.Log.Messages, m => m.Contains("Read AppStore Info from Cache", StringComparison.Ordinal));

            string broken = ConstSettings.GetStorageIconPath("com.broken");
            File.WriteAllText(broken, "not a picture");
            Assert.False(Texture2DUtils.TryLoadIconFor("com.broken", out _));
            // Deleting the unreadable file keeps it from being picked up as an icon by the next
            // load.
            Assert.False(File.Exists(broken));
            Assert.Contains(game.Log.Errors, e => e.Contains("Can't read content at " + broken, StringComparison.Ordinal));

            var icon = new Texture2D(3, 2);
            icon.SetPixel(0, 0, new Color(1f, 0f, 0f));
            icon.SetPixel(2, 1, new Color(0f, 0f, 1f, 0.5f));
            // The icon is saved under com.good/x and loaded as com.good, which works because the
            // file name ignores what follows the slash. Two opposite corners are coloured so that
            // a flipped or shifted picture would be noticed.
            Texture2DUtils.CacheLikeIconFor("com.good/x", icon);
            Assert.True(Texture2DUtils.TryLoadIconFor("com.good", out var sprite));
            var read = (Texture2D)sprite.Texture;
            Assert.Equal((3, 2), (read.Width, read.Height));
            Assert.Equal(new Color(1f, 0f, 0f), read.GetPixel(0, 0));
            Assert.Equal(0f, read.GetPixel(2, 1).R);
            // Half alpha has no exact eight-bit value: 127/255 is about 0.498 and 128/255 about
            // 0.502, and the range accepts either.
            Assert.InRange(read.GetPixel(2, 1).A, 0.49f, 0.51f);
        }

        /// <summary>
        /// A link does exist at the end of each page, but at these sizes it lies outside the range
        /// that is searched, so the result is null. The shorter page also checks that a range
        /// beyond the end does not throw.
        /// </summary>
        [Theory]
        [InlineData(1000)]
        [InlineData(200000)]
        public void A_short_account_page_is_read_in_what_there_is_and_gives_nothing_when_nothing_is_in_range(int bytes)
            => Assert.Null(AccountInfo.FindFirstApp(StorePages.Padded(bytes, string.Empty, "<a href=\"/store/apps/details?id=com.first\">"), RuntimePlatform.Android));

        [Fact]
        public void An_account_page_gives_its_first_application()
        {
            // The 25000 trailing spaces move both links back from the end of the 300000 bytes and
            // into the searched range. Two links are present so that the test can tell the first
            // from the last.
            var body = StorePages.Padded(300000, string.Empty, "x<a href=\"/store/apps/details?id=com.first\">x<a href=\"/store/apps/details?id=com.second\">" + new string(' ', 25000));
            Assert.Equal("com.first", AccountInfo.FindFirstApp(body, RuntimePlatform.Android));
        }

        [Fact]
        public void The_developer_pages_store_info_reads_the_page_afresh_and_shows_name_and_version()
        {
            using var game = Game.Tests.Vantor.HiddenMenu.HiddenMenuTests.OpenMenu();
            Game.Tests.Vantor.HiddenMenu.HiddenMenuTests.ScrollToRatingPage(game);
            // The transport is replaced once the menu is open and before the click, so the version
            // 3.4.5 on the label can only come from this fresh request.
            HttpPage.Current.Transport = (_, _, _) => Task.FromResult(Page(StorePages.App("Kindred Parts", "3.4.5")));
            game.Ui.Click("StoreInfo");
            Assert.True(game.Host.RunUntil(() => game.Ui.ReadText("RatingStatus").Contains("3.4.5", StringComparison.Ordinal), 30));
            Assert.Equal("Store: <b>Kindred Parts</b> version <b>3.4.5</b>", game.Ui.ReadText("RatingStatus"));
        }
    }
}
