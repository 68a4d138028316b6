using System.Runtime.CompilerServices;

namespace Game.Tests.Framework;

/// <summary>Save-file fixtures, read from the source tree so that they stay byte for byte as written.</summary>
internal static class Fixtures
{
    public static string PathOf(string name, [CallerFilePath] string here = "")
        => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(here)!, "fixtures", name);

    public static string Text(string name) => File.ReadAllText(PathOf(name));

    public static void CopyAsSaveFile(string name, DataFolder folder) => File.Copy(PathOf(name), folder.SaveFile, overwrite: true);
}
