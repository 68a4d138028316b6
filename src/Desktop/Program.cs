using Engine;
using Engine.Hosting;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine("Options: --data-dir DIR  --headless  --frames N  --screenshot FILE  --seed N");
            return 2;
        }

        var console = new ConsoleLogSink();
        Log.AddSink(console);
        try
        {
            return HeadlessRunner.Run(options);
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }
}
