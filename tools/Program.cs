using Nooklane.Tools;

return args switch
{
    ["songs", .. var ids] => SongsCommand.Run(ids),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: dotnet run --project tools -- songs [id ...]");
    return 2;
}
