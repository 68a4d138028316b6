namespace Game.Core.CodeGeneration;

/// <summary>A modifier word and the blank after it.</summary>
public class ModificatorSyntax : SyntaxNode
{
    public ModificatorSyntax(string modifier)
    {
        Modifier = modifier;
        StringValue = modifier + CParse.Space;
    }

    public string Modifier { get; }
}
