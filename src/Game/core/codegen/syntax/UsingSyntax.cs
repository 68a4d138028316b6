namespace Game.Core.CodeGeneration;

/// <summary>An import line, followed by as many blank lines as asked.</summary>
public class UsingSyntax : SyntaxNode
{
    public UsingSyntax(string name, int extraLines = 0)
    {
        Name = name;
        StringValue = CParse.Using + CParse.Space + name + CParse.Semicolon + CParse.Lines(1 + extraLines);
    }

    public string Name { get; }
}
