namespace Engine.UI;

/// <summary>A span of the tag-free text in one style.</summary>
internal readonly record struct StyledSpan(int Start, int Length, TextStyle Style);
