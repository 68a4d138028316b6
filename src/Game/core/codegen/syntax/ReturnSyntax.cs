namespace Game.Core.CodeGeneration;

/// <summary>A bare return statement on its own line.</summary>
public class ReturnSyntax : SyntaxNode
{
    public ReturnSyntax() => StringValue = CParse.Return + CParse.Semicolon + CParse.Paragraph;
}
