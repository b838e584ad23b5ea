using KittenNap.Engine;

// Writes preferences in a tight loop into the data folder given as the first argument, saving after each
// round, until the parent kills it. Every saved file must hold one consistent round.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsWriter DATA_FOLDER");
    return 2;
}
DataFolder.Override(args[0]);
var start = Prefs.GetInt("round", -1) + 1;
for (var round = start; ; round++)
{
    Prefs.SetInt("round", round);
    Prefs.SetFloat("half", round / 2f);
    Prefs.SetString("payload", $"{round}:" + new string('k', 1000 + round % 7000));
    Prefs.Save();
    if (round == start)
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
}
