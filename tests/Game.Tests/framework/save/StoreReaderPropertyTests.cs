/*
 * Damages good files of three stores, and the daily-quest text held in a preference, in six ways,
 * then classifies what the real readers make of each input. A Store pairs a file name and its good
 * bytes with a delegate that reads the file and flattens the result to "table/key" entries, so one
 * Judge serves all three. For each input Mutate builds the damaged bytes, Read plants them beside
 * a good ".bak" copy, and Judge compares the flattened result with that of the undamaged file.
 * Inputs share one folder and one running game, so the log is cleared and kept copies are deleted
 * between them. Fixed seeds make a failing input come up again on the next run.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using BrantelFramework;
using Engine.Storage;
using Game.Core;
using Xunit.Abstractions;

namespace Game.Tests.Framework.Save;

/// <summary>
/// Random damage to real files of each store (bit flips, truncations, repeated and renamed members, bytes
/// that are not UTF-8, numbers out of range) never makes a reader throw and never loses an entry silently:
/// each input reads with every entry in place, or is kept aside byte for byte with a line while the run
/// starts from the last good copy. A flip inside a key's or a value's own characters reads as that other
/// key or value: the file format has no checksum to tell it from a real one, so it is counted apart.
/// </summary>
public sealed class StoreReaderPropertyTests : IDisposable
{
    /// <summary>
    /// With six kinds this gives 900 inputs per store and 2700 over the three stores.
    /// </summary>
    private const int InputsPerKind = 150;
    /// <summary>
    /// Mutate switches on these texts. The last has no case of its own there and falls to the
    /// default branch, as would any new kind added here without a case.
    /// </summary>
    private static readonly string[] Kinds = { "bit flip", "truncation", "repeated member", "renamed member", "bad UTF-8", "huge number" };
    /// <summary>
    /// Each value lies outside at least one numeric type: 1e39 and 1e308 overflow a float, -1e400
    /// even a double, 2147483648 is one past the int range and 9223372036854775808 one past the
    /// long range. The last is halfway between float.MaxValue and 2^128, where rounding to the
    /// nearest float gives infinity.
    /// </summary>
    private static readonly string[] HugeNumbers = { "1e39", "-1e400", "2147483648", "-2147483649", "9223372036854775808", "1e308", "340282356779733661637539395458142568448" };
    /// <summary>
    /// Group 1 is the name without its quotes, and the match runs through the colon, so a match's
    /// end is where the value begins. Names holding a backslash are not matched, which also passes
    /// over the escaped names of JSON stored inside a string.
    /// </summary>
    private static readonly Regex MemberName = new("\"([^\"\\\\]*)\"\\s*:", RegexOptions.Compiled);
    /// <summary>
    /// The lookbehind demands a colon, bracket or comma before the digits but leaves it out of the
    /// match, so replacing the match swaps the number alone. A quoted number is not matched,
    /// because the quote stands between.
    /// </summary>
    private static readonly Regex Number = new("(?<=[:\\[,]\\s*)-?\\d[\\d.eE+\\-]*", RegexOptions.Compiled);

    private readonly DataFolder folder = new();
    private readonly ITestOutputHelper output;

    public StoreReaderPropertyTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Read takes no path: it reads FileName from the test's folder, so the bytes to judge must be
    /// written there first.
    /// </summary>
    private sealed record Store(string FileName, byte[] Original, Func<Dictionary<string, string>> Read);

    [Fact]
    public void Damaged_files_of_every_store_are_read_whole_or_kept_aside_and_never_lose_an_entry_silently()
    {
        // Disposed when the test method ends, before xUnit calls Dispose on the class and the
        // folder it runs in is released.
        using var game = new GameSession(folder);
        // One Step now spans 1.5 seconds, which Judge relies on to keep the log lines of two
        // inputs more than a second apart.
        game.Host.FrameSeconds = 1.5f;
        var stores = new[] { SaveStore(), TimerStore(), PrefsStore() };
        var totals = new Dictionary<string, int>();
        var failures = new List<string>();
        // One generator runs through all stores and kinds in order, so adding or reordering a
        // store or kind changes every input drawn after it.
        var random = new Random(20261227);
        foreach (var store in stores)
        {
            // The baseline passes through the same reader and flattening as the damaged inputs, so
            // a later difference can come only from the damage.
            var original = Read(store, store.Original, out _);
            // With an empty baseline the comparisons would hold without any entry to lose.
            Assert.NotEmpty(original);
            var counts = new Dictionary<string, int>();
            foreach (var kind in Kinds)
            {
                for (int i = 0; i < InputsPerKind; i++)
                {
                    var input = Mutate(kind, store.Original, random);
                    var outcome = Judge(store, original, input, game, out var detail);
                    counts[outcome] = counts.GetValueOrDefault(outcome) + 1;
                    totals[outcome] = totals.GetValueOrDefault(outcome) + 1;
                    // Only these three outcomes fail the test; the others are just tallied.
                    // Failures are collected instead of asserted here, so the counts of every
                    // store are printed before the assertion ends the test.
                    if (outcome is "threw" or "lost" or "refused without its copy")
                        failures.Add($"{store.FileName} {kind}: {outcome} {detail}\n{Encoding.UTF8.GetString(input)}");
                }
            }
            output.WriteLine($"{store.FileName}: {Kinds.Length * InputsPerKind} inputs: " + string.Join(", ", counts.OrderBy(c => c.Key).Select(c => $"{c.Key} {c.Value}")));
        }
        output.WriteLine($"all: {stores.Length * Kinds.Length * InputsPerKind} inputs: " + string.Join(", ", totals.OrderBy(c => c.Key).Select(c => $"{c.Key} {c.Value}")));
        Assert.True(failures.Count == 0, string.Join("\n\n", failures.Take(5)));
    }

    /// <summary>
    /// The day's quests live in one preference; each damaged text is planted there and loaded by the running
    /// controller, which restores it whole or keeps it aside with a line and starts a new day. A time changed
    /// in its own digits may also end or move the day: that too is counted apart.
    /// </summary>
    [Fact]
    public void Damaged_daily_quest_data_is_restored_whole_or_kept_aside_with_a_line()
    {
        using var quests = new Game.Tests.UI.Quests.QuestsGame(new Game.Tests.UI.Quests.FakeClock(new DateTime(2026, 3, 2, 9, 0, 0)), Game.Tests.UI.Quests.QuestsGame.GateOn);
        quests.Host.FrameSeconds = 1.5f;
        var controller = quests.Controller;
        string original = quests.SavedText;
        // Live must reproduce the saved text character for character, since "read intact" is
        // decided below by comparing the two strings.
        Assert.Equal(original, Live(controller));
        int questCount = quests.Saved.questsSave.quests.Count;
        Assert.True(questCount > 0);
        // This local hides the field of the same name: kept copies are looked for beside the Prefs
        // file.
        var folder = Path.GetDirectoryName(Prefs.FilePath)!;
        // The key stands in the pattern because one preference is kept aside here, not the whole
        // file as in Judge.
        var keptPattern = Path.GetFileName(Prefs.FilePath) + "." + Game.QuestsModule.DailyQuestsController.KEY_SAVE + ".corrupt-*";
        var bytes = Encoding.UTF8.GetBytes(original);
        var counts = new Dictionary<string, int>();
        var failures = new List<string>();
        var random = new Random(7);
        foreach (var kind in Kinds)
        {
            for (int i = 0; i < InputsPerKind; i++)
            {
                // Bytes that are not UTF-8 reach the preference as the replacement characters they decode to.
                var input = Encoding.UTF8.GetString(Mutate(kind, bytes, random));
                string outcome;
                quests.Log.Clear();
                try
                {
                    Prefs.SetString(Game.QuestsModule.DailyQuestsController.KEY_SAVE, input);
                    // The controller is not rebuilt between inputs. After an input that started a
                    // new day, an undamaged one must bring back the original state in full to
                    // count as intact.
                    controller.Load();
                    var kept = Directory.GetFiles(folder, keptPattern);
                    // The order of the cases matters: a kept copy decides first, then equality
                    // with the original, then whether the text parses on its own with the same
                    // number of quests. What fits none of these is lost.
                    if (kept.Length > 0)
                    {
                        // Exactly one copy must exist and hold the whole input, and exactly one
                        // error line must name its path.
                        bool same = kept.Length == 1 && File.ReadAllText(kept[0]) == input;
                        bool line = quests.Log.Errors.Count(e => e.Contains("kept as " + kept[0] + ";")) == 1;
                        foreach (var k in kept)
                            File.Delete(k);
                        outcome = same && line ? "kept aside with a line, a new day" : "refused without its copy";
                    }
                    else if (Live(controller) == original)
                        outcome = "read intact";
                    else if (Game.QuestsModule.DailyQuestsSaveData.TryRead(input, out var read, out _) && read.questsSave.quests.Count == questCount)
                        outcome = "read with one value changed in its own characters";
                    else
                        outcome = "lost";
                }
                catch (Exception e)
                {
                    // Catching here lets the remaining inputs run. The failure is recorded with
                    // its exception at once, so the check after the try leaves this outcome out.
                    outcome = "threw";
                    failures.Add($"{kind}: {e}\n{input}");
                }
                if (outcome is "lost" or "refused without its copy")
                    failures.Add($"{kind}: {outcome}\n{input}");
                counts[outcome] = counts.GetValueOrDefault(outcome) + 1;
                // A second apart, so that a line is not taken for a repeat of the last input's.
                quests.Host.Step();
            }
        }
        output.WriteLine($"daily-quest data: {Kinds.Length * InputsPerKind} inputs: " + string.Join(", ", counts.OrderBy(c => c.Key).Select(c => $"{c.Key} {c.Value}")));
        Assert.True(failures.Count == 0, string.Join("\n\n", failures.Take(5)));
    }

    /// <summary>
    /// Rebuilds the save text from the controller's state in memory, not from the stored
    /// preference, so it shows what Load really took over.
    /// </summary>
    private static string Live(Game.QuestsModule.DailyQuestsController controller) => new Game.QuestsModule.DailyQuestsSaveData
    {
        isQuestsRefreshed = controller.IsQuestsRefreshed,
        timer = controller.Timer,
        questsSave = controller.QuestsContainer.Save(),
    }.ToJson();

    /// <summary>
    /// Names the outcome for one input, testing in order: an exception, a kept copy, equality with
    /// the baseline, a single changed entry, and otherwise a loss. The detail stays empty for an
    /// input read intact.
    /// </summary>
    private string Judge(Store store, Dictionary<string, string> original, byte[] input, GameSession game, out string detail)
    {
        detail = "";
        game.Log.Clear();
        Dictionary<string, string> read;
        try
        {
            read = Read(store, input, out _);
        }
        catch (Exception e)
        {
            detail = e.ToString();
            return "threw";
        }
        // Each input is a run of its own: a second apart, so that its line is not taken for a repeat of the last.
        game.Host.Step();
        var kept = Directory.GetFiles(folder.Path, store.FileName + ".corrupt-*");
        if (kept.Length > 0)
        {
            bool bytes = kept.Length == 1 && File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(input);
            // Deleted so that the next input finds only its own copy; the check of the log line
            // below needs just the name.
            foreach (var k in kept)
                File.Delete(k);
            bool line = game.Log.Errors.Any(e => e.Contains(Path.GetFileName(kept[0]) + ";"));
            // Read planted the original bytes as the ".bak" file, so a start from the last good
            // copy must equal the baseline exactly.
            bool restored = Same(read, original);
            detail = $"bytes {bytes}, line {line}, restored {restored}";
            return bytes && line && restored ? "kept aside, started from the last good copy" : "refused without its copy";
        }
        if (Same(read, original))
            return "read intact";
        // Groups the flattened keys by the text before the first slash, so "int/coins" counts
        // under "int". Every key has that prefix, which the slice depends on.
        var byTable = (Func<Dictionary<string, string>, IEnumerable<IGrouping<string, string>>>)(d => d.Keys.GroupBy(k => k[..k.IndexOf('/')]));
        // The number of entries in each table must match. This tells a changed key from a dropped
        // one: both leave one original entry missing, but the dropped one also shrinks its table.
        bool sameCounts = byTable(read).OrderBy(g => g.Key).Select(g => (g.Key, g.Count()))
            .SequenceEqual(byTable(original).OrderBy(g => g.Key).Select(g => (g.Key, g.Count())));
        // Counts original entries that are missing or hold another value. If "coins" becomes
        // "Coins", one entry differs and the table keeps its size, so the input is counted apart;
        // two differing entries are a loss.
        int differing = original.Count(p => !read.TryGetValue(p.Key, out var v) || v != p.Value);
        detail = string.Join(", ", original.Where(p => !read.TryGetValue(p.Key, out var v) || v != p.Value).Select(p => p.Key));
        return sameCounts && differing <= 1 ? "read with one key or value changed in its own characters" : "lost";
    }

    /// <summary>
    /// Rewrites both the file and its ".bak" on each call, so whatever the last read did to either
    /// of them cannot affect this one.
    /// </summary>
    private Dictionary<string, string> Read(Store store, byte[] bytes, out string path)
    {
        path = Path.Combine(folder.Path, store.FileName);
        File.WriteAllBytes(path, bytes);
        File.WriteAllBytes(path + ".bak", store.Original);
        return store.Read();
    }

    /// <summary>
    /// The equal counts rule out extra entries in b, which the walk over a alone would miss.
    /// </summary>
    private static bool Same(Dictionary<string, string> a, Dictionary<string, string> b)
        => a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    private Store SaveStore()
        => new("clzttp.json", Encoding.UTF8.GetBytes(Fixtures.Text("clzttp-all-types.json")), () =>
        {
            var data = Saver.ReadFileOrFresh(Path.Combine(folder.Path, "clzttp.json"));
            var flat = new Dictionary<string, string>();
            foreach (var (k, v) in data.intSaveDict) flat["int/" + k] = v.ToString(CultureInfo.InvariantCulture);
            foreach (var (k, v) in data.boolSaveDict) flat["bool/" + k] = v ? "true" : "false";
            // Floats are compared by their raw bits, so even the smallest change in a value shows
            // up.
            foreach (var (k, v) in data.floatSaveDict) flat["float/" + k] = BitConverter.SingleToInt32Bits(v).ToString(CultureInfo.InvariantCulture);
            foreach (var (k, v) in data.stringSaveDict) flat["string/" + k] = v ?? "<null>";
            foreach (var (k, v) in data.longSaveDict) flat["long/" + k] = v.ToString(CultureInfo.InvariantCulture);
            return flat;
        });

    /// <summary>
    /// The two tables share key names, which the "long/" and "bool/" prefixes keep apart once
    /// flattened.
    /// </summary>
    private static Store TimerStore()
    {
        var data = new TimerSaveData();
        data.longSaveDic["DailyQuests"] = 638712345678901234;
        data.longSaveDic["PlaytimeReward"] = -1;
        // Sits on the edge of the range: a flip of the lowest bit in its second digit turns 2 into
        // 3 and the number no longer fits a long.
        data.longSaveDic["Zoë"] = long.MaxValue;
        data.boolSaveDic["DailyQuests"] = true;
        data.boolSaveDic["PlaytimeReward"] = false;
        return new Store("timers.json", Encoding.UTF8.GetBytes(SaveJson.Serialize(data)), () =>
        {
            // A new saver for each read, so no entry of the previous input can linger in memory
            // and hide a loss.
            var saver = new TimerSaver();
            saver.Load();
            var flat = new Dictionary<string, string>();
            foreach (var (k, v) in saver.SaveData.longSaveDic) flat["long/" + k] = v.ToString(CultureInfo.InvariantCulture);
            foreach (var (k, v) in saver.SaveData.boolSaveDic) flat["bool/" + k] = v ? "true" : "false";
            return flat;
        });
    }

    private Store PrefsStore()
    {
        // The sample is written by the real store in a subfolder, so its file stays apart from the
        // damaged one planted in the main folder.
        var dir = Path.Combine(folder.Path, "prefs-source");
        Directory.CreateDirectory(dir);
        var source = new Engine.Storage.PrefsStore(dir);
        source.Set("coins", 150);
        source.Set("min", int.MinValue);
        source.Set("volume", 0.25f);
        source.Set("huge", float.MaxValue);
        // Quotes and letters outside ASCII bring escapes and multi-byte characters into the file
        // for the damage to hit.
        source.Set("name", "Zoë \"ключ\"");
        source.Set("DailyQuestsSave", "{\"isQuestsRefreshed\":true,\"timer\":5}");
        source.Save();
        var bytes = File.ReadAllBytes(source.FilePath);
        return new Store("prefs.json", bytes, () =>
        {
            var store = new Engine.Storage.PrefsStore(folder.Path);
            var flat = new Dictionary<string, string>();
            foreach (var key in store.Keys)
            {
                // The prefix comes from the type read back. If the int 150 of "coins" returned as
                // a float, the entry would move from "int/" to "float/", the table counts would
                // differ and Judge would call it lost.
                flat[store.Peek(key) switch { int => "int/", float => "float/", _ => "string/" } + key] = store.Peek(key) switch
                {
                    float f => BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture),
                    var v => Convert.ToString(v, CultureInfo.InvariantCulture),
                };
            }
            return flat;
        });
    }

    /// <summary>
    /// Returns the damaged bytes and leaves the original array untouched, as later inputs and the
    /// ".bak" copy are made from it.
    /// </summary>
    private static byte[] Mutate(string kind, byte[] original, Random random)
    {
        var text = Encoding.UTF8.GetString(original);
        switch (kind)
        {
            case "bit flip":
            {
                var bytes = original.ToArray();
                // Flips one bit of one byte; flipping the bit worth 32, for instance, turns "a"
                // (97) into "A" (65).
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            }
            case "truncation":
                // The length drawn runs from zero to one less than the full length, so at least
                // one byte is cut and the file may end up empty.
                return original[..random.Next(original.Length)];
            case "repeated member":
            {
                // Copies a whole member behind itself with a comma between, so the repetition is
                // the only damage. In {"a":1,"b":2}, picking "a" gives a value from 5 to 6 and the
                // result {"a":1,"a":1,"b":2}.
                var m = Pick(MemberName.Matches(text), random);
                int end = ValueEnd(text, m.Index + m.Length);
                var member = text[m.Index..end];
                return Encoding.UTF8.GetBytes(text[..end] + "," + member + text[end..]);
            }
            case "renamed member":
            {
                var m = Pick(MemberName.Matches(text), random);
                var name = m.Groups[1];
                if (name.Length == 0)
                    return Encoding.UTF8.GetBytes(text.Insert(name.Index, "x"));
                int at = name.Index + random.Next(name.Length);
                char c = text[at];
                // Swaps the case of a letter, so "coins" may become "Coins", a near miss that a
                // reader ignoring case would accept. Any other character becomes a random letter
                // from a to z.
                char changed = char.IsUpper(c) ? char.ToLowerInvariant(c) : char.IsLower(c) ? char.ToUpperInvariant(c) : (char)('a' + random.Next(26));
                return Encoding.UTF8.GetBytes(text[..at] + changed + text[(at + 1)..]);
            }
            case "bad UTF-8":
            {
                // Sequences that UTF-8 forbids: a byte it never uses, a lead byte without its
                // continuation, an encoded surrogate, an overlong form and a lone continuation
                // byte. They are inserted, so no original byte is overwritten.
                byte[][] bad = { new byte[] { 0xFF }, new byte[] { 0xC3 }, new byte[] { 0xED, 0xA0, 0x80 }, new byte[] { 0xC0, 0xAF }, new byte[] { 0x80 } };
                int at = random.Next(original.Length);
                return original[..at].Concat(bad[random.Next(bad.Length)]).Concat(original[at..]).ToArray();
            }
            default:
            {
                var m = Pick(Number.Matches(text), random);
                return Encoding.UTF8.GetBytes(text[..m.Index] + HugeNumbers[random.Next(HugeNumbers.Length)] + text[(m.Index + m.Length)..]);
            }
        }
    }

    /// <summary>
    /// Needs at least one match: with none, Next(0) returns 0 and the indexer throws.
    /// </summary>
    private static Match Pick(MatchCollection matches, Random random) => matches[random.Next(matches.Count)];

    // The end of the JSON value starting at (or after whitespace from) index.
    private static int ValueEnd(string text, int index)
    {
        while (char.IsWhiteSpace(text[index])) index++;
        // Counts the brackets opened inside the value. Commas and closing brackets end the value
        // only at depth zero, so in [1,2] the comma is passed over and the end lies just after the
        // bracket.
        int depth = 0;
        bool inString = false;
        for (int i = index; i < text.Length; i++)
        {
            char c = text[i];
            if (inString)
            {
                // Skips the character after a backslash, so an escaped quote does not end the
                // string.
                if (c == '\\') i++;
                else if (c == '"') inString = false;
                // A string at depth zero is the whole value, so it ends just past its closing
                // quote.
                if (!inString && depth == 0) return i + 1;
                continue;
            }
            switch (c)
            {
                case '"': inString = true; break;
                case '{': case '[': depth++; break;
                case '}': case ']':
                    // A closing bracket at depth zero belongs to the enclosing object or array: a
                    // bare value such as 5 or true ended before it.
                    if (depth == 0) return i;
                    if (--depth == 0) return i + 1;
                    break;
                case ',':
                    if (depth == 0) return i;
                    break;
            }
        }
        return text.Length;
    }
}
