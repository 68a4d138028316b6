namespace Game.Modes.Parkour;

/// <summary>The wide checkpoint that opens and closes a part of the endless course, with its shop stands.</summary>
public class BigCheckpoint : LevelCheckpoint
{
    public List<ShopStand> stands = new();

    protected override void Awake()
    {
        // An empty entry ends the authored list.
        foreach (var stand in stands)
        {
            if (stand == null)
                break;
            stand.Init();
        }
    }
}
