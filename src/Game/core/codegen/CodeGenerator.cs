/*
 * Turns the loaded description types into C# source text. GatherAssembly must run first: it fills
 * the two lists that GenerateDescriptionContainers and GenerateLibrary read, and with empty lists
 * they give no containers and a library without tables. The Get methods build the text itself by
 * chaining syntax nodes and joining them with ToString. KindName, KindField and TableName derive
 * the names, so that a table's declaration, its dispatch case and its getter agree.
 */
namespace Game.Core.CodeGeneration;

/// <summary>
/// Writes the source of the description registry from the description types loaded: one container class
/// per record and the library with a table, a dispatch case and a getter per kind. It only returns the
/// texts (file name and text); saving them is left to the developer's command, so nothing here touches
/// the working tree.
/// </summary>
public class CodeGenerator
{
    public const string Container = "Container";
    public const string Library = "DescriptionsLibrary";
    public const string Description = "Description";
    /// <summary>
    /// Serves as the imported namespace, the menu folder and the collection the generated Init
    /// loops over, so a change here alters all three.
    /// </summary>
    public const string Descriptions = "Descriptions";
    public const string SourceExtension = ".cs";

    private const string EngineNamespace = "Engine";

    internal List<Type> descriptionTypes = new();
    internal List<Type> descriptionInterfaces = new();

    /// <summary>Every type of every loaded module, in the order the modules report them.</summary>
    public static IEnumerable<Type> AllTypes
    {
        // Runs lazily as the caller enumerates. GetTypes also reports nested and non-public types,
        // and an exception from it reaches the caller.
        get
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                foreach (var module in assembly.GetModules())
                {
                    foreach (var type in module.GetTypes())
                        yield return type;
                }
            }
        }
    }

    /// <summary>
    /// Exposes the working list itself, not a copy, so the next GatherAssembly changes what an
    /// earlier caller holds.
    /// </summary>
    public IReadOnlyList<Type> DescriptionTypes => descriptionTypes;

    public IReadOnlyList<Type> DescriptionInterfaces => descriptionInterfaces;

    public void GatherAssembly()
    {
        // Clearing first lets the scan be repeated without listing types twice.
        descriptionTypes.Clear();
        descriptionInterfaces.Clear();
        foreach (var type in AllTypes)
        {
            if (!typeof(IDescription).IsAssignableFrom(type))
                continue;
            if (type.IsInterface)
            {
                // The root interface is no kind of its own. Its case would match every
                // description, and its variable would be named "description", the same as the loop
                // variable in the generated Init.
                if (type != typeof(IDescription))
                    descriptionInterfaces.Add(type);
            }
            else if (!type.IsGenericType && !type.IsAbstract)
            {
                // Only concrete, non-generic types get here. A generic type's Name carries a
                // backtick and a number, which cannot stand in a class name.
                descriptionTypes.Add(type);
            }
        }
    }

    public List<(string FileName, string Text)> GenerateDescriptionContainers()
    {
        var files = new List<(string, string)>(descriptionTypes.Count);
        foreach (var type in descriptionTypes)
            files.Add((type.Name + Container + SourceExtension, GetDescriptionContainer(type)));
        return files;
    }

    /// <summary>
    /// For a type Foo this gives an empty class FooContainer deriving from
    /// DescriptionContainer&lt;Foo&gt;. Only the simple name is used, so the type has to be
    /// reachable through the imported namespaces, and two types sharing a simple name would produce
    /// the same file name.
    /// </summary>
    public string GetDescriptionContainer(Type type)
    {
        string name = type.Name;
        var tree = new TreeSyntaxNode()
            .Add(new UsingSyntax(Descriptions))
            .Add(new UsingSyntax(EngineNamespace))
            .Add(new UsingSyntax("System.Collections.Generic", extraLines: 1))
            .Add(new NameSpaceSyntax("DescriptionContainers"))
            .Add(new LeftScopeSyntax())
            .Add(new TabSimpleSyntax(1, "[AssetMenu(FileName = " + Quoted(name) + ", MenuPath = " + Quoted(Descriptions + "/" + name) + ")]"))
            .Add(new SyntaxClassDeclaration(1, name + Container + " : DescriptionContainer<" + name + ">", new ModificatorSyntax(CParse.Public)))
            .Add(new LeftScopeSyntax(1))
            .Add(new RightScopeSyntax(1))
            .Add(new RightScopeSyntax());
        return tree.ToString();
    }

    public (string FileName, string Text) GenerateLibrary() => (Library + SourceExtension, GetLibrary(descriptionInterfaces));

    /// <summary>
    /// The generated text does not declare the Descriptions collection that its Init reads; the
    /// class is written as partial, which lets that member live elsewhere.
    /// </summary>
    public string GetLibrary(List<Type> interfaces)
    {
        var tree = new TreeSyntaxNode()
            .Add(new UsingSyntax("System"))
            .Add(new UsingSyntax("System.Collections.Generic"))
            .Add(new UsingSyntax("System.Linq"))
            .Add(new UsingSyntax(Descriptions))
            .Add(new UsingSyntax("Interfaces"))
            .Add(new UsingSyntax(EngineNamespace, extraLines: 1))
            .Add(new NameSpaceSyntax("Libraries"))
            .Add(new LeftScopeSyntax())
            .Add(new SyntaxClassDeclaration(1, Library, new ModificatorSyntax(CParse.Public), new ModificatorSyntax("partial")))
            .Add(new LeftScopeSyntax(1))
            .Add(new ParagraphSyntax());
        foreach (var type in interfaces)
        {
            string kind = type.Name;
            tree.Add(new TabSimpleSyntax(2, CParse.Private + " Dictionary<int, " + kind + "> " + TableName(type) + " = new Dictionary<int, " + kind + ">();"));
        }
        // Init and the getters arrive as finished text with their own tabs and line ends, so they
        // are inserted unchanged.
        tree.Add(new ParagraphSyntax()).Add(new ParagraphSyntax()).Add(new SimpleSyntax(GetInitMethod(interfaces))).Add(new ParagraphSyntax());
        foreach (var type in interfaces)
            tree.Add(new SimpleSyntax(GetGetterMethod(type)));
        tree.Add(new RightScopeSyntax(1)).Add(new RightScopeSyntax());
        return tree.ToString();
    }

    /// <summary>
    /// The generated switch takes the first matching case, in list order, so a description that
    /// implements several kinds lands in one table only, and one that implements none is skipped.
    /// Filling uses Dictionary.Add, which throws when an Id repeats within a table.
    /// </summary>
    public string GetInitMethod(List<Type> interfaces)
    {
        string variable = Description.ToLowerInvariant();
        var tree = new TreeSyntaxNode()
            .Add(new TabSimpleSyntax(2, CParse.Public + " " + CParse.Void + " Init()"))
            .Add(new LeftScopeSyntax(2))
            .Add(new TabSimpleSyntax(3, "foreach (var " + variable + " in " + Descriptions + ")"))
            .Add(new LeftScopeSyntax(3))
            .Add(new TabSimpleSyntax(4, "switch (" + variable + ".GetDescription())"))
            .Add(new LeftScopeSyntax(4));
        foreach (var type in interfaces)
        {
            string value = KindField(type);
            tree.Add(new TabSimpleSyntax(5, "case " + type.Name + " " + value + ":"))
                .Add(new TabSimpleSyntax(6, TableName(type) + ".Add(" + variable + ".GetDescription().Id, " + value + ");"))
                .Add(new TabSimpleSyntax(6, "break;"));
        }
        tree.Add(new RightScopeSyntax(4)).Add(new RightScopeSyntax(3)).Add(new RightScopeSyntax(2));
        return tree.ToString();
    }

    /// <summary>
    /// For IResetStateDescription this writes GetResetStateDescription(int id), which looks in
    /// resetStateDescriptions and throws KeyNotFoundException for an unknown id. The id is joined
    /// to the message when the generated code runs, not here.
    /// </summary>
    public string GetGetterMethod(Type type)
    {
        string kind = KindName(type);
        var tree = new TreeSyntaxNode()
            .Add(new TabSimpleSyntax(2, CParse.Public + " " + type.Name + " Get" + kind + "(int id)"))
            .Add(new LeftScopeSyntax(2))
            .Add(new TabSimpleSyntax(3, "if (" + TableName(type) + ".TryGetValue(id, out var value))"))
            .Add(new LeftScopeSyntax(3))
            .Add(new TabSimpleSyntax(4, CParse.Return + " value" + CParse.Semicolon))
            .Add(new RightScopeSyntax(3))
            .Add(new TabSimpleSyntax(3, "throw new KeyNotFoundException(" + Quoted(kind + " description with id ") + " + id + " + Quoted(" not found") + ");"))
            .Add(new RightScopeSyntax(2));
        return tree.ToString();
    }

    /// <summary>The kind's name: the interface's without its first letter ("IResetStateDescription" gives "ResetStateDescription").</summary>
    public static string KindName(Type type) => type.Name.Substring(1);

    /// <summary>The kind's name with a lower-case first letter, for a variable.</summary>
    public static string KindField(Type type)
    {
        string kind = KindName(type);
        // A one-letter interface name leaves an empty kind, which has no first character to lower.
        // The invariant form keeps the output the same under any culture: "ItemDescription" gives
        // "itemDescription" even under Turkish rules.
        return kind.Length == 0 ? kind : char.ToLowerInvariant(kind[0]) + kind.Substring(1);
    }

    /// <summary>The kind's table: its variable name and "s".</summary>
    public static string TableName(Type type) => KindField(type) + "s";

    /// <summary>
    /// Adds the quotes without escaping, so the text must hold no quote or backslash of its own.
    /// </summary>
    private static string Quoted(string text) => CParse.Quote + text + CParse.Quote;
}
