using BottleShoot.Game;
using BottleShoot.Engine;

// Reads 16-bit stereo WAV files at the game's rate (what --audio-out writes) and prints, one JSON
// line each: integrated loudness, loudest 400 ms, true peak, loudness through a 250 Hz high-pass
// (what laptop speakers keep) and each channel's DC offset.
//   dotnet run --project tools/loudness -- FILE.wav [FILE.wav ...] [--from SECONDS] [--for SECONDS]
// With --faults it also lists the gaps and clicks MixFaults finds, with their times.
// With --catalogue it renders the game's sound catalogue instead and prints the same figures for
// every clip at the volume the game plays it, then what building the catalogue cost in memory.
if (args.Length > 0 && args[0] == "--catalogue") return CatalogueReport.Run();
double from = 0, length = double.PositiveInfinity;
bool faults = false;
var files = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--faults")
    {
        faults = true;
        continue;
    }
    if (args[i] == "--from" && i + 1 < args.Length) from = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else if (args[i] == "--for" && i + 1 < args.Length) length = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else files.Add(args[i]);
}
if (files.Count == 0)
{
    Console.Error.WriteLine("usage: loudness FILE.wav [FILE.wav ...] [--from SECONDS] [--for SECONDS]");
    return 2;
}

int status = 0;
foreach (string file in files)
{
    float[] data;
    try
    {
        data = ReadStereo16(file);
    }
    catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"{file}: {e.Message}");
        status = 1;
        continue;
    }
    int first = (int)Math.Min(data.Length / 2, from * AudioMixer.SampleRate);
    int frames = (int)Math.Min(data.Length / 2 - first, length * AudioMixer.SampleRate);
    var span = data.AsSpan(2 * first, 2 * frames);
    var open = Loudness.MeasureInterleaved(span);
    var small = Loudness.MeasureInterleaved(span, highPassHz: 250f);
    double dcL = 0, dcR = 0;
    for (int i = 0; i < frames; i++)
    {
        dcL += span[2 * i];
        dcR += span[2 * i + 1];
    }
    string F(float x) => float.IsNegativeInfinity(x) ? "null" : x.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    string D(double x) => x.ToString("0.00000", System.Globalization.CultureInfo.InvariantCulture);
    Console.WriteLine($"{{\"file\":\"{file}\",\"seconds\":{F(frames / (float)AudioMixer.SampleRate)},\"lufs\":{F(open.Integrated)},\"max_momentary\":{F(open.MaxMomentary)},"
        + $"\"true_peak_dbtp\":{F(open.TruePeakDb)},\"lufs_hp250\":{F(small.Integrated)},\"dc\":[{D(dcL / Math.Max(1, frames))},{D(dcR / Math.Max(1, frames))}]}}");
    if (faults)
        foreach (var fault in MixFaults.Find(span, 2))
            Console.WriteLine($"  {fault.Kind} at {(first + fault.Frame) / (double)AudioMixer.SampleRate:0.0000} s, size {fault.Size:0.0000}");
}
return status;

static float[] ReadStereo16(string path)
{
    using var reader = new BinaryReader(File.OpenRead(path));
    if (new string(reader.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
    reader.ReadInt32();
    if (new string(reader.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
    while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
    {
        string id = new(reader.ReadChars(4));
        long size = reader.ReadUInt32();
        if (id == "fmt ")
        {
            int format = reader.ReadInt16(), channels = reader.ReadInt16(), rate = reader.ReadInt32();
            reader.ReadInt32();
            reader.ReadInt16();
            int bits = reader.ReadInt16();
            if (format != 1 || channels != 2 || rate != AudioMixer.SampleRate || bits != 16)
                throw new InvalidDataException($"expected 16-bit stereo PCM at {AudioMixer.SampleRate} Hz");
            reader.BaseStream.Seek(size - 16, SeekOrigin.Current);
        }
        else if (id == "data")
        {
            // A recording cut short may claim more than it holds: read what is there.
            long available = Math.Min(size, reader.BaseStream.Length - reader.BaseStream.Position);
            var samples = new float[available / 2];
            for (int i = 0; i < samples.Length; i++) samples[i] = reader.ReadInt16() / 32768f;
            return samples;
        }
        else reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
    }
    throw new InvalidDataException("no data chunk");
}
