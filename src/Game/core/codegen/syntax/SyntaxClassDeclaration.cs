namespace Game.Core.CodeGeneration;

/// <summary>A class declaration line: indentation, modifiers, the class keyword and the type (with its bases).</summary>
public class SyntaxClassDeclaration : SyntaxNode
{
    public SyntaxClassDeclaration(int tabSpace, string type, params ModificatorSyntax[] modifiers)
    {
        TabSpace = tabSpace;
        Type = type;
        Modifiers = modifiers;
        var text = new System.Text.StringBuilder(CParse.Tabs(tabSpace));
        foreach (var modifier in modifiers)
            text.Append(modifier.StringValue);
        text.Append(CParse.Class).Append(CParse.Space).Append(type).Append(CParse.Paragraph);
        StringValue = text.ToString();
    }

    public int TabSpace { get; }

    public string Type { get; }

    public ModificatorSyntax[] Modifiers { get; }
}
