/*
 * Turns each event into one line of JSON and appends it to a rolling file, one writer at a time.
 * An I/O or access failure loses that event but does not reach the caller.
 */
using System.Text;
using System.Text.Json;
using LanternKitchen.Engine;

namespace LanternKitchen.Platform;

/// <summary>Appends each event as one JSON line {"time":..., "name":...} to a file (analytics.jsonl in the data folder).</summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    readonly object gate = new();
    readonly RollingFile file;
    /// <summary>
    /// True from a failed write until the next successful one; guarded by the gate.
    /// </summary>
    bool failed;

    /// <summary>Rolls over to analytics.1.jsonl at 1 MB.</summary>
    public JsonLinesAnalyticsSink(string path)
    {
        file = new RollingFile(path);
        file.SetAside += line => Log.Debug($"Analytics: {line}");
    }

    public string Path => file.Path;

    public static JsonLinesAnalyticsSink InDataFolder(string dataFolder) => new(System.IO.Path.Combine(dataFolder, FileName));

    public void Write(DateTimeOffset time, string name)
    {
        var line = new StringBuilder();
        using (var buffer = new MemoryStream())
        {
            // The inner using must end before the buffer is read, because disposing the writer
            // flushes its last bytes.
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                // Converted to UTC first, since the Z is literal text: 14:05:06.789 at +02:00 is
                // written as 12:05:06.789Z.
                json.WriteString("time", time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
                json.WriteString("name", name);
                json.WriteEndObject();
            }
            line.Append(Encoding.UTF8.GetString(buffer.ToArray())).Append('\n');
        }
        lock (gate)
        {
            try
            {
                file.Append(line.ToString());
                // Rearms the message, so the next outage is logged again.
                failed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line per outage, not one per event.
                if (!failed) Log.Debug($"Analytics: could not write {Path} ({e.Message}); events are dropped until it works again.");
                failed = true;
            }
        }
    }
}
