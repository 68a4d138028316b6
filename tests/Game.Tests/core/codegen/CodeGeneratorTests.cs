/*
 * Pins the text CodeGenerator writes for description containers and for the descriptions library,
 * along with the parsing, syntax and documentation helpers used beside it. Gathered scans the
 * assembly first, and the tests that read discovered kinds start from it, while the
 * single-container test passes its type in directly. Generated text is compared literally with a
 * lone carriage return as line break, so tabs and spacing matter. One test boots the menu and uses
 * reflection to hold the generated getters and messages against those compiled into the game's own
 * library.
 */
using System.Reflection;
using Engine;
using Game.Content;
using Game.Core;
using Game.Core.CodeGeneration;
using Game.Tests.Core.States;

namespace Game.Tests.Core.CodeGen;

public class CodeGeneratorTests
{
    // Record shapes the discovery must tell apart.
    public sealed class ProbeDescription : IDescription { public int Id => 0; }
    public abstract class AbstractProbeDescription : IDescription { public int Id => 0; }
    /// <summary>
    /// The reflected name of an open generic type starts with its plain name, so the GenericProbe
    /// prefix check would catch a file produced for it.
    /// </summary>
    public sealed class GenericProbeDescription<T> : IDescription { public int Id => 0; }

    /// <summary>
    /// The scan has to come first: the kinds and container files read by the callers are what
    /// GatherAssembly found.
    /// </summary>
    private static CodeGenerator Gathered()
    {
        var generator = new CodeGenerator();
        generator.GatherAssembly();
        return generator;
    }

    [Fact]
    public void Discovery_takes_concrete_records_and_the_kind_interfaces_only()
    {
        var generator = Gathered();
        var files = generator.GenerateDescriptionContainers().Select(f => f.FileName).ToList();
        Assert.Contains("ProbeDescriptionContainer.cs", files);
        Assert.Contains("MoveLockServiceDescriptionContainer.cs", files);
        Assert.DoesNotContain(files, f => f.StartsWith("AbstractProbe", StringComparison.Ordinal) || f.StartsWith("GenericProbe", StringComparison.Ordinal));
        Assert.Contains(typeof(IResetStateDescription), generator.DescriptionInterfaces);
        // IDescription is the root the probe records implement directly, so it must not count as a
        // kind of its own.
        Assert.DoesNotContain(typeof(IDescription), generator.DescriptionInterfaces);
        Assert.All(generator.DescriptionInterfaces, t => Assert.True(t.IsInterface));
    }

    [Fact]
    public void A_container_file_is_the_record_in_its_asset_class_with_carriage_returns_only()
    {
        // No scan is needed, since the text follows from the type passed in. The type name serves
        // unchanged as file name and menu entry, and the class name is that name plus Container.
        string text = new CodeGenerator().GetDescriptionContainer(typeof(ProbeDescription));
        Assert.Equal(
            "using Descriptions;\rusing Engine;\rusing System.Collections.Generic;\r\r" +
            "namespace DescriptionContainers\r{\r" +
            "\t[AssetMenu(FileName = \"ProbeDescription\", MenuPath = \"Descriptions/ProbeDescription\")]\r" +
            "\tpublic class ProbeDescriptionContainer : DescriptionContainer<ProbeDescription>\r" +
            "\t{\r\t}\r}\r", text);
    }

    [Fact]
    public void The_reset_state_kind_gives_its_table_its_getter_and_its_message()
    {
        var (file, text) = Gathered().GenerateLibrary();
        Assert.Equal("DescriptionsLibrary.cs", file);
        // A line feed would survive the split on carriage returns and stick to a neighbouring
        // line, so the exact line matches below depend on there being none.
        Assert.DoesNotContain('\n', text);
        var lines = text.Split('\r');
        Assert.Contains("\t\tprivate Dictionary<int, IResetStateDescription> resetStateDescriptions = new Dictionary<int, IResetStateDescription>();", lines);
        Assert.Contains("\t\t\t\t\tcase IResetStateDescription resetStateDescription:", lines);
        Assert.Contains("\t\t\t\t\t\tresetStateDescriptions.Add(description.GetDescription().Id, resetStateDescription);", lines);
        // IndexOf gives -1 for a missing signature, so the check that follows protects the offsets
        // counted from this position.
        int getter = Array.IndexOf(lines, "\t\tpublic IResetStateDescription GetResetStateDescription(int id)");
        Assert.True(getter > 0);
        // The seven lines are the getter body from brace to brace. Counted from the signature, the
        // if is at 2, the return at 4 and the throw at 6, which is why the message is read from
        // getter + 6.
        Assert.Equal(new[]
        {
            "\t\t{",
            "\t\t\tif (resetStateDescriptions.TryGetValue(id, out var value))",
            "\t\t\t{",
            "\t\t\t\treturn value;",
            "\t\t\t}",
            "\t\t\tthrow new KeyNotFoundException(\"ResetStateDescription description with id \" + id + \" not found\");",
            "\t\t}",
        }, lines.Skip(getter + 1).Take(7).ToArray());
        Assert.Equal("ResetStateDescription description with id 7 not found", MessageFor(lines[getter + 6], 7));
        Assert.EndsWith("\t}\r}\r", text);
    }

    [Fact]
    public void The_library_text_names_every_kind_getter_and_message_of_the_game_library()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        var library = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
        var lines = Gathered().GenerateLibrary().Text.Split('\r');

        // The interface return type keeps the kind getters and drops inherited methods such as
        // GetHashCode and GetType, whose names also start with Get.
        var getters = typeof(DescriptionsLibrary).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name.StartsWith("Get", StringComparison.Ordinal) && m.ReturnType.IsInterface).ToList();
        // Without this floor the loop would pass on an empty list if the filter stopped matching.
        Assert.True(getters.Count >= 30);
        foreach (var method in getters)
        {
            string kind = method.ReturnType.Name;
            int at = Array.IndexOf(lines, "\t\tpublic " + kind + " " + method.Name + "(int id)");
            Assert.True(at > 0, "no getter " + method.Name);
            Assert.Contains("\t\t\t\t\tcase " + kind + " " + CodeGenerator.KindField(method.ReturnType) + ":", lines);
            // Reflection wraps what a getter throws in TargetInvocationException, so the real
            // exception is the inner one. The test relies on no record having the id -7.
            var thrown = Assert.Throws<TargetInvocationException>(() => method.Invoke(library, new object[] { -7 })).InnerException;
            Assert.IsType<KeyNotFoundException>(thrown);
            Assert.Equal(thrown.Message, MessageFor(lines[at + 6], -7));
        }
    }

    // The generated throw joins a literal, the id and a literal: read it back for one id.
    private static string MessageFor(string throwLine, int id)
    {
        // Splitting on quotes puts the first literal at 1, the joining code at 2 and the second
        // literal at 3. With id 7 the reset state line gives "ResetStateDescription description
        // with id " + 7 + " not found".
        var parts = throwLine.Split('"');
        Assert.Equal(" + id + ", parts[2]);
        return parts[1] + id + parts[3];
    }

    [Fact]
    public void A_repeated_last_text_becomes_the_comment_at_its_first_place()
    {
        // The last text is the comment, and one occurrence of it leaves the segments, the first
        // one found. Here b goes from index 1, so a, c and the trailing b remain.
        var attribute = new DocumentationAttribute("a", "b", "c", "b");
        Assert.Equal(new[] { "a", "c", "b" }, attribute.SegmentType);
        Assert.Equal("b", attribute.Comment);

        var plain = new DocumentationAttribute("Save", "kept between runs");
        Assert.Equal(new[] { "Save" }, plain.SegmentType);
        Assert.Equal("kept between runs", plain.Comment);
        var last = new DocumentationAttribute("a", "b", "c");
        Assert.Equal(new[] { "a", "b" }, last.SegmentType);
        Assert.Equal("c", last.Comment);
    }

    [Fact]
    public void Representations_compare_their_arrays_by_identity_and_ignore_the_file()
    {
        var segments = new[] { "UI" };
        var comments = new[] { "note" };
        var one = new DocumentationRepresentation(segments, comments, "int", "a.cs");
        Assert.Equal(one, new DocumentationRepresentation(segments, comments, "int", "b.cs"));
        // Equal values must share a hash code, so the file has to stay out of the hash as well as
        // out of the comparison.
        Assert.Equal(one.GetHashCode(), new DocumentationRepresentation(segments, comments, "int", "b.cs").GetHashCode());
        // A new array with the same content is a different object, and that alone makes the two
        // unequal.
        Assert.NotEqual(one, new DocumentationRepresentation(new[] { "UI" }, comments, "int", "a.cs"));
        Assert.NotEqual(one, new DocumentationRepresentation(segments, comments, "long", "a.cs"));
    }

    [Theory]
    [InlineData("public static int x", "public", " static int x")]
    [InlineData("static int x", "static", " int x")]
    [InlineData("private int publicCount", "public", "private int Count")]
    [InlineData("int x", null, "int x")]
    public void ExtractModifier_takes_the_first_listed_modifier_out_everywhere(string text, string modifier, string rest)
    {
        // The text is passed by ref and rewritten. The order of the modifier list decides, not the
        // position in the text: "private int publicCount" yields public, which is cut out of the
        // identifier and leaves "private int Count".
        var found = CParse.ExtractModifier(ref text);
        Assert.Equal(modifier, found == null ? null : found.Modifier);
        if (found != null)
            Assert.Equal(modifier + " ", found.ToString());
        Assert.Equal(rest, text);
        // The row without a modifier falls back to "int x", for which the check must answer false.
        Assert.Equal(modifier != null, CParse.IsContainModificator(modifier ?? "int x"));
    }

    [Fact]
    public void A_statement_is_read_up_to_its_semicolon_and_its_words_used_up()
    {
        var words = new[] { "private", "int", "count", "=", "3;", "string", "name;" };
        // Words are joined without spaces from the named one to the one holding the semicolon:
        // count, = and 3; give "count=3;". The used entries are blanked in the caller's array, so
        // a later call on it sees only what is left.
        Assert.Equal("count=3;", CParse.GetObjectRecursive("count", words));
        Assert.Equal(new[] { "private", "int", "", "", "", "string", "name;" }, words);
        Assert.Equal("name;", CParse.GetObjectRecursive("name;", words));
        // A name missing from the words gives no failure; here both words come back joined.
        Assert.Equal("privateint", CParse.GetObjectRecursive("absent", new[] { "private", "int" }));

        Assert.True(FieldMembers.TryGetKnownType("Dictionary<string, int>", out var type));
        Assert.Equal("Dictionary", type);
        // On failure the out value is an empty string rather than null, replacing the name left by
        // the call before.
        Assert.False(FieldMembers.TryGetKnownType("float", out type));
        Assert.Equal(string.Empty, type);

        // The second x is dropped as a duplicate. The using line ends in three carriage returns,
        // its own and the two extra ones.
        var parent = new TreeSyntaxNode();
        SyntaxHelper.AddUnique(parent, new SimpleSyntax("x"));
        SyntaxHelper.AddUnique(parent, new SimpleSyntax("x"));
        SyntaxHelper.AddUnique(parent, new UsingSyntax("Engine", extraLines: 2));
        Assert.Equal("xusing Engine;\r\r\r", parent.ToString());
    }
}
