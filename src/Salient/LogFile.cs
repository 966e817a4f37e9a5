using System.Globalization;

namespace Salient;

/// <summary>This run's log. Where the data folder cannot be written, it goes to the console instead.</summary>
internal sealed class LogFile : IDisposable
{
    private const string FileName = "salient.log";

    /// <summary>A fault that repeats every frame must not fill the disk.</summary>
    private const int MostEntries = 5000;

    private readonly TextWriter writer = Console.Error;
    private int entries;

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            writer = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
            Place = path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Write($"The log file could not be made: {error.Message}");
        }
    }

    /// <summary>Where to send the player for details.</summary>
    public string Place { get; } = "the console";

    public void Note(string message)
    {
        if (Interlocked.Increment(ref entries) <= MostEntries)
            Write(message);
    }

    /// <summary>Writes however full the log is.</summary>
    public void Write(string message)
    {
        try
        {
            writer.WriteLine($"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {message}");
        }
        catch (IOException)
        {
            Console.Error.WriteLine(message);
        }
    }

    public void Dispose() => writer.Dispose();
}
