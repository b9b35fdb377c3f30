/*
 * Lays out a macOS application bundle around a published game. GameFolder comes first, since
 * publishing writes the program into the folder it names. Finish then works on that filled folder:
 * it writes the property list, the type file and the icon around it, and copies the notices out of
 * it into the release folder. Both methods have to be given the same release, because Finish takes
 * the parent of the game folder as Contents.
 */
using System.Security;

namespace Nooklane.Tools;

/// <summary>The game as a Mac application: a folder that the Finder shows as one thing, with its icon.</summary>
static class MacBundle
{
    const string Identifier = "org.nooklane.Nooklane";

    /// <summary>Oldest macOS that the .NET 10 runtime supports.</summary>
    const string MinimumSystem = "14.0";

    public static string GameFolder(string release) => Path.Combine(release, "Nooklane.app", "Contents", "MacOS");

    /// <summary>Gives the bundle its description and icon, and puts the notices where the player sees them too.</summary>
    public static void Finish(string release, string game, IReadOnlyDictionary<int, byte[]> icons)
    {
        var contents = Path.GetDirectoryName(game)!;
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList());
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        var resources = Directory.CreateDirectory(Path.Combine(contents, "Resources")).FullName;
        // The name without its extension has to match CFBundleIconFile in InfoList.
        File.WriteAllBytes(Path.Combine(resources, "Nooklane.icns"), Icons.Icns(icons));

        // Copy throws if the target exists, so this relies on the release folder having been
        // cleared before publishing. ReleaseCommand.Publish has already checked that the source is
        // there.
        File.Copy(Path.Combine(game, "NOTICES.txt"), Path.Combine(release, "NOTICES.txt"));
        var licences = Directory.CreateDirectory(Path.Combine(release, "licences")).FullName;
        foreach (var licence in Directory.EnumerateFiles(Path.Combine(game, "licences")))
            File.Copy(licence, Path.Combine(licences, Path.GetFileName(licence)));
    }

    static string InfoList()
    {
        // Escaped because it goes into XML, where an ampersand or an angle bracket would break the
        // document.
        var version = SecurityElement.Escape(Platform.Version);
        // CFBundleExecutable has to be the file name of the program in the MacOS folder.
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleDevelopmentRegion</key><string>en</string>
              <key>CFBundleLocalizations</key><array><string>en</string><string>es</string></array>
              <key>CFBundleDisplayName</key><string>Nooklane</string>
              <key>CFBundleName</key><string>Nooklane</string>
              <key>CFBundleExecutable</key><string>Nooklane</string>
              <key>CFBundleIconFile</key><string>Nooklane</string>
              <key>CFBundleIdentifier</key><string>{Identifier}</string>
              <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleShortVersionString</key><string>{version}</string>
              <key>CFBundleVersion</key><string>{version}</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.casual-games</string>
              <key>LSMinimumSystemVersion</key><string>{MinimumSystem}</string>
              <key>NSHighResolutionCapable</key><true/>
              <key>NSHumanReadableCopyright</key><string>By the people of the lane</string>
            </dict>
            </plist>

            """;
    }
}
