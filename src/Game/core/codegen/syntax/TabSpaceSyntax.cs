/*
 * Builds an indentation leaf whose text is fixed at construction from the tab count.
 */
namespace Game.Core.CodeGeneration;

/// <summary>Indentation: <see cref="TabCount"/> tabs.</summary>
public class TabSpaceSyntax : SyntaxNode
{
    public TabSpaceSyntax(int tabCount = 1)
    {
        TabCount = tabCount;
        StringValue = CParse.Tabs(tabCount);
    }

    public int TabCount { get; }
}
