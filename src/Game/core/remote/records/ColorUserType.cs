/*
 * Names the group a ColorSE entry covers; AllUseCustomeCollor looks for All alone.
 */
namespace Game.Core;

public enum ColorUserType
{
    All = 0,
    Platforms = 1,
}
