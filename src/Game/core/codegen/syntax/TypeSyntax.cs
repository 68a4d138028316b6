namespace Game.Core.CodeGeneration;

/// <summary>Holds a type's name for other nodes; no text of its own.</summary>
public class TypeSyntax : SyntaxNode
{
    public TypeSyntax(string name = "") => Name = name;

    public string Name { get; }
}
