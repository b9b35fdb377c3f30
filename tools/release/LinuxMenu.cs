namespace Nooklane.Tools;

/// <summary>What a Linux desktop needs to list the game among its applications: an entry and icons of every size.</summary>
static class LinuxMenu
{
    // The name that the game gives its window, so that the desktop matches the two.
    const string Id = "nooklane";

    static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static void Add(string release, IReadOnlyDictionary<int, byte[]> icons)
    {
        foreach (var size in ThemeSizes)
        {
            var folder = Directory.CreateDirectory(Path.Combine(release, "icons", "hicolor", $"{size}x{size}", "apps"));
            File.WriteAllBytes(Path.Combine(folder.FullName, Id + ".png"), icons[size]);
        }

        File.WriteAllText(Path.Combine(release, Id + ".desktop"), Entry);
        var script = Path.Combine(release, "add-to-menu");
        File.WriteAllText(script, AddToMenu);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, File.GetUnixFileMode(script) | Runnable);
    }

    const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    static readonly string Entry = $"""
        [Desktop Entry]
        Type=Application
        Name=Nooklane
        GenericName=Cosy idle game
        GenericName[es]=Juego tranquilo
        Comment=Look after Mirla and her rooms along the lane
        Comment[es]=Cuida de Mirla y de sus habitaciones en el barrio
        Exec=Nooklane
        Icon={Id}
        Terminal=false
        Categories=Game;Simulation;
        Keywords=idle;cosy;cozy;pets;
        StartupWMClass={Id}

        """;

    // Entries name their program by a full path, which is known only once the folder has been unpacked.
    static readonly string AddToMenu = $$"""
        #!/bin/sh
        # Lists Nooklane among your applications, where this folder is now. Run it again if you move the folder.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        for icon in "$here"/icons/hicolor/*/apps/{{Id}}.png; do
          size=$(basename "$(dirname "$(dirname "$icon")")")
          mkdir -p "$data/icons/hicolor/$size/apps"
          cp "$icon" "$data/icons/hicolor/$size/apps/"
        done
        mkdir -p "$data/applications"
        sed "s|^Exec=.*|Exec=\"$here/Nooklane\"|" "$here/{{Id}}.desktop" >"$data/applications/{{Id}}.desktop"
        echo "Nooklane is now among your applications."

        """;
}
