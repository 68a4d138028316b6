namespace Game.Content;

/// <summary>The computer rows a first launch starts the leaderboard with: "name, rank, score" a line.</summary>
internal static class LeaderboardSeed
{
    // Spread so that a few rounds overtake the last rows and the top takes a long while.
    public const string Csv = """
        Bramble, 1, 240
        Nightowl, 2, 205
        Pixie Dust, 3, 176
        Captain Crumb, 4, 150
        Marigold, 5, 128
        Rusty Bolt, 6, 109
        Tumbleweed, 7, 93
        Juniper, 8, 79
        Sir Wobble, 9, 67
        Cobalt, 10, 56
        Pebble, 11, 47
        Moonpie, 12, 39
        Zigzag, 13, 32
        Waffles, 14, 26
        Clover, 15, 21
        Noodle, 16, 16
        Biscuit, 17, 12
        Sprocket, 18, 9
        Puddle, 19, 6
        Dandelion, 20, 4
        """;
}
