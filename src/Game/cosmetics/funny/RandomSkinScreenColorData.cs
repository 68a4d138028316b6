using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>The colours a received-skin screen wears for one rarity.</summary>
public sealed record RandomSkinScreenColorData(Color backgroundColor, Color maskColor, Color receivedFrameColor, Color rarityBackgroundColor, Color glowColor);
