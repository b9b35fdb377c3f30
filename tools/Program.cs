/*
 * Runs the tool named by the first argument and exits with the code that it returns.
 */
using Nooklane;
using Nooklane.Desktop;
using Nooklane.Tools;

// The game's processes, headless ones too, keep their pictures as the player's program does.
NativeHeap.Configure();
// The words after a command are handed to it: `bench rooms pets` calls BenchCommand.Run with rooms
// and pets. The editor takes none, so `editor x` ends in Usage.
return args switch
{
    ["editor"] => DesktopProgram.Run(NooklaneGame.Setup, isEditor: true),
    ["songs", .. var ids] => SongsCommand.Run(ids),
    ["bench", .. var names] => BenchCommand.Run(names),
    ["pacing", .. var seed] => PacingCommand.Run(seed),
    ["monkey", .. var numbers] => MonkeyCommand.Run(numbers),
    ["kills", .. var numbers] => KillCommand.Run(numbers),
    ["release", .. var runtimes] => ReleaseCommand.Run(runtimes),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Usage: dotnet run --project tools -- <command>
        Commands: editor | songs [--charts] [id ...] | bench [name ...] | pacing [seed] | monkey [frames] [seed]
                  | kills [count] [loops] [seed] [program] | release [runtime ...]
        """);
    // The code bench also gives for an unknown name; 1 from there means a failed figure.
    return 2;
}
