namespace Game.Core.CodeGeneration;

/// <summary>A place holder with no text.</summary>
public class EmptySpaceSyntax : SyntaxNode
{
}
