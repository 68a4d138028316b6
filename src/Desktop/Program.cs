using Desktop.Hosting;
using Engine;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        try
        {
            using var host = new DesktopHost(options);
            return host.Run();
        }
        finally { Log.RemoveSink(console); }
    }
}
