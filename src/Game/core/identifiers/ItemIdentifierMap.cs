/*
 * Gives code fixed int ids for the modes, trails, vehicles, boosters, grab hook and characters it
 * names. As constants they can serve as case labels, and the compiler copies each value into the
 * code that uses it, so an assembly built against an old value keeps it until rebuilt. An id
 * carries no mark of its kind, and neither its sign nor its place in the list means anything.
 */
namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class ItemIdentifierMap
{
    public const int baby_phase_mode = -951776610;
    public const int phase2_mode = -1388556266;
    public const int BlueTrail = 1679187701;
    public const int GreenTrail = -2015265980;
    /// <summary>
    /// Has a hash of its own like the real trails, so a test against 0 does not detect it.
    /// </summary>
    public const int NoTrail = 840334560;
    public const int OrangeTrail = -1295841783;
    public const int RedTrail = 1159572724;
    public const int YellowTrail = -1263074079;
    /// <summary>
    /// Spelling differs from the trails above; the id follows the asset's name, so tidying the name
    /// would change the id.
    /// </summary>
    public const int pink_line_trail = -808376534;
    public const int purple_trail = -297438214;
    public const int rainbow_trail = 820653049;
    public const int red_blue_trail = 2062726495;
    public const int red_white_trail = -727244524;
    public const int vertical_rainbow_trail = -1053586305;
    public const int carpet_vehicle = 1945211690;
    public const int hoverboard_vehicle = 340184503;
    public const int skate_vehicle = 718479178;
    public const int jump_booster = -194812852;
    public const int shield_booster = -2095865816;
    public const int speed_booster = 962417312;
    public const int grab_hook = 1699831176;
    public const int camera_character = 836078567;
    public const int capybara_character = 528823022;
    public const int cat_character = 839612014;
    public const int frog_character = 1980683663;
    public const int naggets_character = -1544553471;
    public const int nerd_character = 1985664371;
    public const int pumpkin_character = -1576671461;
    public const int speakerman_character = 1199325143;
    public const int titan_speakerman_character = 1669367789;
    public const int toilethead_character = 1139494614;
    public const int tv_character = -266245910;
    public const int bongo_character = -798279760;
    public const int seafin_character = 813140113;
    public const int skyjaw_character = 848267717;
    /// <summary>
    /// Each colour is a separate id with no numeric link to the others, so none can be computed
    /// from another.
    /// </summary>
    public const int green_phase2_character = -1821357470;
    public const int pink_phase2_character = -689307401;
    public const int purple_phase2_character = 1487531214;
    public const int red_phase2_character = 890454758;
    public const int sun_phase2_character = 893403971;
    public const int white_phase2_character = -1786360196;
    public const int yellow_phase2_character = 1519839927;
}
