using System.Globalization;
using BrantelFramework;
using Engine;
using Game.Cosmetics.Skins;

namespace Game.Cosmetics.Cases;

/// <summary>
/// A case of obby skins. An opening draws a rarity (a player's first openings follow
/// <see cref="randomRarityList"/>, later ones the weights), then grants the first still-locked skin of that
/// rarity in authored order, or the rarity's currency payout once none is left. The save file counts the
/// openings under the asset's name. The lists are baked from <see cref="SkinList"/> when the asset loads.
/// </summary>
public class SkinCase : Case
{
    public const string RefusedLog = "[SkinCase] {0}: opened with no case owned; nothing is drawn";

    public List<Rarity> randomRarityList = new();

    public List<Skin> SkinList { get; set; } = new();

    public Dictionary<Rarity, List<Skin>> skinMap = new();

    public Dictionary<Rarity, SkinCaseCurrencyItem> rarityCurrencyMap = new();

    private static Saver Saver => GlobalData.Instance.Saver;

    protected override void OnEnable() => BakeSkinList();

    /// <summary>Takes one case, grants what it drew and returns it; with none owned it refuses and returns null.</summary>
    public override CaseItem Open()
    {
        if (AvailableCount == null || AvailableCount.Value <= 0)
        {
            Log.Warning(string.Format(RefusedLog, Name));
            return null;
        }
        AvailableCount.Value -= 1;
        var rarity = GenerateRarity();
        var item = new CaseItem { Rarity = rarity, Count = string.Empty };
        var skin = GenerateSkin(rarity);
        if (skin != null)
        {
            skin.Unlock();
            item.Icon = skin.icon;
        }
        else if (rarityCurrencyMap.TryGetValue(rarity, out var payout) && payout != null)
        {
            item.Count = PayoutText(payout);
            item.Icon = payout.Icon;
            payout.Definition.playerAmount.Value += payout.Count;
        }
        else
            Log.Error("[SkinCase] " + Name + ": drew " + rarity + ", which has no locked skin and no payout; nothing is granted");
        return item;
    }

    public Rarity GenerateRarity()
    {
        Saver.TryGetInt(Name, out int opened);
        Saver.SetInt(Name, opened + 1);
        if (opened < randomRarityList.Count)
            return randomRarityList[opened];
        return RarityAt(GameRandom.Range(0, MaxRandomValue));
    }

    /// <summary>The weighted walk for a draw <paramref name="draw"/> in [0, <see cref="Case.MaxRandomValue"/>).</summary>
    public Rarity RarityAt(int draw)
    {
        foreach (var pair in chancesMap)
        {
            if (pair.Value < draw)
            {
                draw -= pair.Value;
                continue;
            }
            return pair.Key;
        }
        return Rarity.COMMON;
    }

    public Skin GenerateSkin(Rarity rarity)
    {
        if (!skinMap.TryGetValue(rarity, out var skins))
            return null;
        foreach (var skin in skins)
        {
            if (skin != null && !skin.Unlocked)
                return skin;
        }
        return null;
    }

    public void BakeSkinList()
    {
        skinMap.Clear();
        foreach (var skin in SkinList)
        {
            if (skin == null)
                continue;
            Log.Info(string.Format("Skin Name: {0} Rarity: {1}", skin.Name, skin.rarity));
            if (!skinMap.TryGetValue(skin.rarity, out var list))
                skinMap[skin.rarity] = list = new List<Skin>();
            list.Add(skin);
        }

        MaxRandomValue = 0;
        foreach (var rarity in skinMap.Keys)
        {
            Log.Info(string.Format("Skin rarity: {0}", rarity));
            if (chancesMap.TryGetValue(rarity, out int weight))
                MaxRandomValue += weight;
        }
        MaxRandomValue += 1;

        Items = new List<CaseItem>();
        for (var rarity = Rarity.LEGENDARY; rarity >= Rarity.COMMON; rarity--)
        {
            if (skinMap.TryGetValue(rarity, out var skins))
            {
                foreach (var skin in skins)
                    Items.Add(new CaseItem { Icon = skin.icon, Count = string.Empty, Rarity = rarity });
            }
            if (rarityCurrencyMap.TryGetValue(rarity, out var payout) && payout != null)
                Items.Add(new CaseItem { Icon = payout.Icon, Count = PayoutText(payout), Rarity = rarity });
        }
        Log.Info(string.Format("Skins baked. Case Items count: {0}", Items.Count));
        CheckTables();
    }

    // Without a weight a rarity's skins are never drawn by chance, and without a payout an exhausted rarity
    // would grant nothing: both are authoring faults, told at load rather than at some player's opening.
    private void CheckTables()
    {
        foreach (var rarity in skinMap.Keys)
        {
            if (!chancesMap.ContainsKey(rarity))
                Log.Error("[SkinCase] " + Name + ": its " + rarity + " skins have no weight");
        }
        foreach (var rarity in Drawable())
        {
            if (!rarityCurrencyMap.TryGetValue(rarity, out var payout) || payout == null || payout.Definition == null)
                Log.Error("[SkinCase] " + Name + ": " + rarity + " can be drawn but has no payout");
        }
    }

    private HashSet<Rarity> Drawable()
    {
        var rarities = new HashSet<Rarity>(randomRarityList);
        foreach (var rarity in chancesMap.Keys)
            rarities.Add(rarity);
        if (chancesMap.Count == 0)
            rarities.Add(Rarity.COMMON);
        return rarities;
    }

    private static string PayoutText(SkinCaseCurrencyItem payout) => "x" + payout.Count.ToString(CultureInfo.InvariantCulture);
}
