using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.StoreWriter;

/// <summary>
/// Usage: Triform.StoreWriter FOLDER. Opens the file store there, fills it with padding keys (so each save is a
/// file of some size), then saves "counter" = n, n+1, ... without end, continuing from the saved value.
/// Before each save it prints "writing N", after it "wrote N"; the parent kills it somewhere in between.
/// </summary>
public static class Program
{
    public const int PaddingKeys = 300;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Triform.StoreWriter FOLDER");
            return 2;
        }
        var log = new Log();
        log.Attach(new StderrLogSink());
        var store = FilePreferenceStore.Open(args[0], log);
        var output = Console.Out;
        for (int i = 0; i < PaddingKeys; i++)
        {
            if (!store.HasKey(PaddingKey(i))) store.SetFloat(PaddingKey(i), i + 0.25f);
        }
        int n = store.GetInt("counter");
        output.WriteLine($"ready {n}");
        while (true)
        {
            n++;
            output.WriteLine($"writing {n}");
            store.SetInt("counter", n);
            output.WriteLine($"wrote {n}");
        }
    }

    public static string PaddingKey(int i) => $"padding_{i:D3}";
}
