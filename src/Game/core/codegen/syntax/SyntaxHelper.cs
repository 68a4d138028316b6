namespace Game.Core.CodeGeneration;

public static class SyntaxHelper
{
    /// <summary>Appends the node unless a child with the same text is there already.</summary>
    public static void AddUnique(ISyntax parent, ISyntax node)
    {
        string text = node.ToString();
        foreach (var child in parent.Tree)
        {
            if (child.ToString() == text)
                return;
        }
        parent.Tree.Add(node);
    }

    internal static string Concat(List<ISyntax> nodes)
    {
        var text = new System.Text.StringBuilder();
        foreach (var node in nodes)
            text.Append(node.ToString());
        return text.ToString();
    }
}
