using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Hangar.Engine;
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// Pictures of the generated art kept as PNG files, so a sprite is drawn once and read back on every later start.
/// A file is named after the sprite, its size and the version of the drawing code (a hash of the art code's
/// instructions, the strings and members they use, the engine code they call and the drawing library's version),
/// so changing any drawing draws everything anew; files of other versions are removed. Without a folder nothing
/// is kept. A missing, unreadable or wrongly sized file is drawn again and rewritten.
/// Beside the pictures each scene has a note of the sprites made while it was active, in the order they were made,
/// so a later run can read them on other threads before the scene asks for them (<see cref="Prefetch"/>).
/// </summary>
public static class ArtCache
{
    /// <summary>
    /// Where the current world keeps the pictures; null keeps none (the default, so tests and tools touch no user
    /// folder). A picture is drawn once in the run, so the first world to load a sprite decides where it is kept.
    /// </summary>
    public static string? Folder { get => folder.Value; set => folder.Value = value; }
    static readonly WorldLocal<string> folder = new();

    /// <summary>The user's cache folder for the game's art: $XDG_CACHE_HOME/Hangar/art, else ~/.cache/Hangar/art.</summary>
    public static string DefaultFolder => CacheFolder.Default("art");

    static readonly Lazy<string> version = new(Version);
    static readonly object gate = new();
    static readonly List<Task> writes = new();
    /// <summary>Before the first write: pictures of other code versions and left-over partial files go.</summary>
    static readonly CacheFolder.Pruning pruning = new(".png", () => CodeVersion);
    /// <summary>Per scene, the sprites noted for it (read from the folder on first use, then added to), and the folder they belong to.</summary>
    static readonly Dictionary<string, List<string>> notes = new();
    static readonly HashSet<string> changedNotes = new();
    static string? notesFolder;
    /// <summary>Pixels read or drawn ahead of their sprite, by name and size: made once, by a reader or by the load that asks first.</summary>
    static readonly ConcurrentDictionary<(string name, int w, int h), Lazy<byte[]>> prefetched = new();
    /// <summary>Pictures being drawn ahead and kept, by name and size, until they are in the folder (top row first).</summary>
    static readonly ConcurrentDictionary<(string name, int w, int h), Task<byte[]>> drawingAhead = new();

    /// <summary>The version of the drawing code the file names carry.</summary>
    public static string CodeVersion => version.Value;

    /// <summary>
    /// Working the version out reads the code through reflection (tens of milliseconds), so it is noted in the
    /// folder under the identities of the builds of the art and engine code it reads, and read from there.
    /// </summary>
    static string Version()
    {
        var folder = Folder;
        if (folder == null) return ArtCodeVersion.Compute();
        var builds = $"{typeof(ArtKit).Assembly.ManifestModule.ModuleVersionId:N}-{typeof(Texture2D).Assembly.ManifestModule.ModuleVersionId:N}";
        var note = Path.Combine(folder, $"code.{builds}.txt");
        try
        {
            if (File.Exists(note) && File.ReadAllText(note).Trim() is { Length: 16 } known && known.All(char.IsAsciiHexDigitLower)) return known;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        var computed = ArtCodeVersion.Compute();
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateFiles(folder, "code.*.txt")) File.Delete(old);
            var tmp = $"{note}.{Environment.ProcessId}.tmp";
            File.WriteAllText(tmp, computed);
            File.Move(tmp, note, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return computed;
    }

    /// <summary>
    /// The pixels of a sprite as the engine keeps them (bottom row first, straight alpha): read from the folder,
    /// else drawn by <paramref name="draw"/> (which gives the top row first) and kept.
    /// </summary>
    internal static byte[] Get(string name, int w, int h, Func<byte[]> draw)
    {
        if (prefetched.TryRemove((name, w, h), out var ahead)) return ahead.Value;
        // Being drawn ahead right now: wait for that drawing rather than draw it twice.
        if (drawingAhead.TryGetValue((name, w, h), out var drawing))
        {
            try { return Flipped(drawing.GetAwaiter().GetResult(), w, h); }
            catch (InvalidOperationException) { }
        }
        return Fetch(name, w, h, draw);
    }

    /// <summary>
    /// The pixels of a sprite whose picture is on its way or kept in the folder, made on another thread so the caller
    /// does not wait: taken from the reading ahead or the drawing ahead, else read by one of two readers. Null when
    /// there is no picture yet, to be drawn on the caller's thread (<see cref="Get"/>).
    /// </summary>
    internal static Lazy<byte[]>? Coming(string name, int w, int h, Func<byte[]> draw)
    {
        if (prefetched.TryRemove((name, w, h), out var ahead)) return ahead;
        var folder = Folder;
        if (folder == null) return null;
        if (drawingAhead.TryGetValue((name, w, h), out var drawing))
            return Soon(w, h, () =>
            {
                try { return Flipped(drawing.GetAwaiter().GetResult(), w, h); }
                catch (InvalidOperationException) { return Fetch(folder, name, w, h, draw); }
            });
        if (!File.Exists(Path.Combine(folder, FileName(name, w, h)))) return null;
        return Soon(w, h, () => Fetch(folder, name, w, h, draw));
    }

    const int Readers = 2;
    static readonly ConcurrentQueue<Lazy<byte[]>> reading = new();
    static int readers;

    /// <summary>
    /// Pixels made by <paramref name="make"/> on one of <see cref="Readers"/> other threads, soon, or by their first
    /// reader if it comes first. A drawing that fails gives the magenta of a missing sprite: its reader may be the
    /// window's upload, which has no scene build around it to catch the failure.
    /// </summary>
    static Lazy<byte[]> Soon(int w, int h, Func<byte[]> make)
    {
        var pixels = new Lazy<byte[]>(() =>
        {
            try { return make(); }
            catch (Exception) { return Missing(w, h); }
        });
        reading.Enqueue(pixels);
        if (Interlocked.Increment(ref readers) <= Readers) Task.Run(ReadQueued);
        else Interlocked.Decrement(ref readers);
        return pixels;
    }

    static void ReadQueued()
    {
        while (true)
        {
            while (reading.TryDequeue(out var pixels)) _ = pixels.Value;
            Interlocked.Decrement(ref readers);
            if (reading.IsEmpty) return;
            // Queued while this reader was stopping: it carries on, unless as many others are reading already.
            if (Interlocked.Increment(ref readers) > Readers)
            {
                Interlocked.Decrement(ref readers);
                return;
            }
        }
    }

    static byte[] Missing(int w, int h)
    {
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 2], pixels[i + 3]) = (255, 255, 255);
        return pixels;
    }

    /// <summary>
    /// Draws the sprite's picture and keeps it in the folder, unless it is there already; the pixels are not held.
    /// A first start does this on a worker for art no scene has asked for yet, so a later scene reads it rather
    /// than draws it on its frame.
    /// </summary>
    internal static void DrawAhead(string name, int w, int h, Func<byte[]> draw)
    {
        var folder = Folder;
        if (folder == null) return;
        var path = Path.Combine(folder, FileName(name, w, h));
        if (File.Exists(path)) return;
        var key = (name, w, h);
        var done = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!drawingAhead.TryAdd(key, done.Task)) return;
        try
        {
            var topDown = draw();
            Write(folder, path, topDown, w, h);
            done.SetResult(topDown);
        }
        catch (Exception e)
        {
            // On a background thread an escaped exception would end the program; a load draws the sprite itself.
            done.SetException(new InvalidOperationException("drawing ahead failed", e));
        }
        finally { drawingAhead.TryRemove(key, out _); }
    }

    static byte[] Fetch(string name, int w, int h, Func<byte[]> draw) => Fetch(Folder, name, w, h, draw);

    static byte[] Fetch(string? folder, string name, int w, int h, Func<byte[]> draw)
    {
        if (folder == null) return Flipped(draw(), w, h);
        byte[]? topDown = null;
        // On the first start of a build the version of the drawing code is still being worked out (tens of
        // milliseconds), and no picture can be looked for before it is: the sprite is drawn meanwhile, on the
        // chance that there is none (there is none on a first start), rather than after.
        if (!version.IsValueCreated)
        {
            WorkOutVersion();
            topDown = draw();
        }
        var path = Path.Combine(folder, FileName(name, w, h));
        var read = Read(path, w, h);
        if (read != null) return read;
        topDown ??= draw();
        Keep(folder, path, topDown, w, h);
        return Flipped(topDown, w, h);
    }

    static int versionStarted;

    /// <summary>Starts working out the version of the drawing code on another thread, once.</summary>
    static void WorkOutVersion()
    {
        if (Interlocked.Exchange(ref versionStarted, 1) == 0) Task.Run(() => _ = version.Value);
    }

    /// <summary>
    /// Reads (or draws) the sprites' pixels in order on <paramref name="readers"/> other threads, so few that the
    /// thread opening the window keeps its core; <see cref="Get"/> takes them when the sprite is made, waiting for
    /// one being read and reading itself one not reached yet. The task ends when all are read.
    /// </summary>
    internal static Task Prefetch(IReadOnlyList<(string name, int w, int h, Func<byte[]> draw)> sprites, int readers)
    {
        var ahead = new Lazy<byte[]>[sprites.Count];
        for (int i = 0; i < sprites.Count; i++)
        {
            var (name, w, h, draw) = sprites[i];
            ahead[i] = prefetched.GetOrAdd((name, w, h), _ => new Lazy<byte[]>(() => Fetch(name, w, h, draw)));
        }
        int next = -1;
        void Read()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < ahead.Length;)
            {
                // A failure is met again by the load that takes the sprite, as it would be without reading ahead.
                try { _ = ahead[i].Value; }
                catch (Exception) { }
            }
        }
        var tasks = new Task[Math.Max(1, Math.Min(readers, ahead.Length))];
        for (int t = 0; t < tasks.Length; t++) tasks[t] = Task.Run(Read);
        return Task.WhenAll(tasks);
    }

    /// <summary>Forgets pixels read ahead that no sprite took (a note names a sprite its scene no longer makes).</summary>
    internal static void DropPrefetched() => prefetched.Clear();

    /// <summary>The sprites noted for the scene, in the order they were first made; none without a folder.</summary>
    internal static string[] Noted(string scene)
    {
        if (Folder == null) return Array.Empty<string>();
        lock (gate) return Note(scene).ToArray();
    }

    /// <summary>Notes that the sprite was made while the scene was active; the note is written when the process ends (or on <see cref="Flush"/>).</summary>
    internal static void Note(string scene, string sprite)
    {
        if (Folder == null || scene.Length == 0) return;
        lock (gate)
        {
            var note = Note(scene);
            if (note.Contains(sprite)) return;
            note.Add(sprite);
            changedNotes.Add(scene);
            HookExit();
        }
    }

    /// <summary>The scene's note, read from the folder on first use (under the lock).</summary>
    static List<string> Note(string scene)
    {
        if (notesFolder != Folder)
        {
            notes.Clear();
            changedNotes.Clear();
            notesFolder = Folder;
        }
        if (notes.TryGetValue(scene, out var note)) return note;
        note = new List<string>();
        try
        {
            var path = NotePath(notesFolder!, scene);
            if (File.Exists(path))
                foreach (var line in File.ReadAllLines(path))
                    if (line.Length > 0 && !note.Contains(line)) note.Add(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        notes[scene] = note;
        return note;
    }

    static string NotePath(string folder, string scene) => Path.Combine(folder, $"scene.{Label(scene)}.txt");

    /// <summary>Writes the notes that changed, each beside its place first and then moved there.</summary>
    static void WriteNotes()
    {
        lock (gate)
        {
            if (notesFolder == null) return;
            foreach (var scene in changedNotes)
            {
                var path = NotePath(notesFolder, scene);
                var tmp = $"{path}.{Environment.ProcessId}.tmp";
                try
                {
                    Directory.CreateDirectory(notesFolder);
                    File.WriteAllLines(tmp, notes[scene]);
                    File.Move(tmp, path, overwrite: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
                finally
                {
                    try { if (File.Exists(tmp)) File.Delete(tmp); }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
                }
            }
            changedNotes.Clear();
        }
    }

    static byte[] Flipped(byte[] topDown, int w, int h)
    {
        int stride = w * 4;
        var pixels = new byte[topDown.Length];
        for (int y = 0; y < h; y++) Buffer.BlockCopy(topDown, y * stride, pixels, (h - 1 - y) * stride, stride);
        return pixels;
    }

    /// <summary>Waits for pictures still being written and writes the scenes' notes (also done when the process exits).</summary>
    public static void Flush()
    {
        Task[] pending;
        lock (gate) pending = writes.ToArray();
        try { Task.WaitAll(pending, TimeSpan.FromSeconds(10)); } catch (AggregateException) { }
        WriteNotes();
    }

    internal static string FileName(string name, int w, int h) => $"{Label(name)}.{w}x{h}.{CodeVersion}.png";

    /// <summary>A name as it can stand in a file name: itself when plain, else a hash of it.</summary>
    static string Label(string name)
    {
        bool plain = name.Length > 0 && name.All(c => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_' or '-');
        return plain ? name : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..16];
    }

    static byte[]? Read(string path, int w, int h)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec == null || codec.Info.Width != w || codec.Info.Height != h) return null;
            int stride = w * 4;
            var pixels = GC.AllocateUninitializedArray<byte>(stride * h);
            var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try
            {
                var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                var at = handle.AddrOfPinnedObject();
                // Row by row into the engine's order (bottom row first), so no second copy is made.
                if (codec.ScanlineOrder == SKCodecScanlineOrder.TopDown && codec.StartScanlineDecode(info) == SKCodecResult.Success)
                {
                    for (int y = 0; y < h; y++)
                        if (codec.GetScanlines(at + (h - 1 - y) * stride, 1, stride) != 1) return null;
                    return pixels;
                }
                if (codec.GetPixels(info, at) != SKCodecResult.Success) return null;
                return Flipped(pixels, w, h);
            }
            finally { handle.Free(); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Writes the picture in the background, beside its place first and then moved there.</summary>
    static void Keep(string folder, string path, byte[] topDown, int w, int h)
    {
        var task = Task.Run(() => Write(folder, path, topDown, w, h));
        lock (gate)
        {
            writes.RemoveAll(t => t.IsCompleted);
            writes.Add(task);
            HookExit();
        }
    }

    static bool exitHooked;

    /// <summary>Writes a picture beside its place, then moves it there; a failure leaves no file.</summary>
    static void Write(string folder, string path, byte[] topDown, int w, int h)
    {
        try
        {
            Directory.CreateDirectory(folder);
            pruning.Once(folder);
            var tmp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
            try
            {
                using (var data = Encode(topDown, w, h))
                using (var file = File.Create(tmp))
                    data.SaveTo(file);
                File.Move(tmp, path, overwrite: true);
            }
            finally { if (File.Exists(tmp)) File.Delete(tmp); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Flushes when the process exits (under the lock).</summary>
    static void HookExit()
    {
        if (exitHooked) return;
        exitHooked = true;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
    }

    static SKData Encode(byte[] pixels, int w, int h)
    {
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject(), w * 4);
            // The "up" filter with light compression: files a little larger, read back three or four times faster.
            return pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3))
                ?? throw new IOException("the picture could not be encoded");
        }
        finally { handle.Free(); }
    }
}

/// <summary>
/// A hash of the art's drawing code: the instructions of every method of the art types and of the scene
/// folders' sprite lists (their closures included), the strings, numbers tables and members those name, and,
/// followed through calls, the instructions of the game and engine code they use.
/// </summary>
static class ArtCodeVersion
{
    static readonly Type[] ArtTypes =
    {
        typeof(ArtKit), typeof(ArtRaster), typeof(AircraftArt), typeof(BuildArt), typeof(FlightArt),
        typeof(Ink), typeof(Pal), typeof(SceneryArt), typeof(UiArt), typeof(WorkshopArt),
    };

    static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static ArtCodeVersion()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is not OpCode op) continue;
            ushort v = (ushort)op.Value;
            if (v < 0x100) OneByte[v] = op; else if ((v & 0xff00) == 0xfe00) TwoByte[v & 0xff] = op;
        }
    }

    public static string Compute()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string s) => hash.AppendData(Encoding.UTF8.GetBytes(s + "\n"));
        Add("skia " + typeof(SKCanvas).Assembly.GetName().Version + " " + SkiaSharpVersion.Native);
        var seen = new HashSet<MethodBase>();
        var queue = new Queue<MethodBase>();
        var types = new List<Type>();
        foreach (var t in ArtTypes) Nested(t, types);
        foreach (var t in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
            foreach (var m in Declared(t))
                if (seen.Add(m)) queue.Enqueue(m);
        // The scene folders' sprite lists are reached through the build list's table, not through a call.
        foreach (var art in ArtKit.Registrations)
            if (seen.Add(art.Method)) queue.Enqueue(art.Method);
        while (queue.Count > 0)
        {
            var m = queue.Dequeue();
            Add($"{m.DeclaringType?.FullName}::{m}");
            Body(m, Add, callee =>
            {
                if (callee.DeclaringType is { } dt && Followed(dt.Assembly) && seen.Add(callee)) queue.Enqueue(callee);
            });
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..16].ToLowerInvariant();
    }

    static bool Followed(Assembly a) => a == typeof(ArtKit).Assembly || a == typeof(Texture2D).Assembly;

    static void Nested(Type t, List<Type> into)
    {
        into.Add(t);
        foreach (var n in t.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) Nested(n, into);
    }

    static IEnumerable<MethodBase> Declared(Type t)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        return t.GetMethods(all).Cast<MethodBase>().Concat(t.GetConstructors(all)).OrderBy(m => m.ToString(), StringComparer.Ordinal);
    }

    /// <summary>Feeds a method's instructions to <paramref name="add"/> with every token replaced by what it names.</summary>
    static void Body(MethodBase m, Action<string> add, Action<MethodBase> call)
    {
        byte[]? il;
        try { il = m.GetMethodBody()?.GetILAsByteArray(); } catch (Exception e) when (e is InvalidOperationException or NotSupportedException) { return; }
        if (il == null) return;
        var module = m.Module;
        var typeArgs = m.DeclaringType is { IsGenericType: true } dt ? dt.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        var sb = new StringBuilder();
        int i = 0;
        while (i < il.Length)
        {
            OpCode op;
            byte b = il[i++];
            if (b == 0xfe && i < il.Length) op = TwoByte[il[i++]]; else op = OneByte[b];
            sb.Append(op.Name).Append(' ');
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (i + size > il.Length) break;
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok or OperandType.InlineString or OperandType.InlineSig)
                sb.Append(Token(module, BitConverter.ToInt32(il, i), op.OperandType, typeArgs, methodArgs, call));
            else sb.Append(Convert.ToHexString(il, i, size));
            sb.Append('\n');
            i += size;
        }
        add(sb.ToString());
    }

    static string Token(Module module, int token, OperandType kind, Type[]? typeArgs, Type[]? methodArgs, Action<MethodBase> call)
    {
        try
        {
            switch (kind)
            {
                case OperandType.InlineString: return "\"" + module.ResolveString(token) + "\"";
                case OperandType.InlineSig: return Convert.ToHexString(module.ResolveSignature(token));
            }
            var member = module.ResolveMember(token, typeArgs, methodArgs);
            switch (member)
            {
                case MethodBase mb:
                    call(mb.IsGenericMethod && mb is MethodInfo mi ? mi.GetGenericMethodDefinition() : mb);
                    return $"{mb.DeclaringType?.FullName}::{mb}";
                case FieldInfo f:
                    var s = $"{f.DeclaringType?.FullName}::{f.Name}";
                    // Constant tables (array initialisers) live outside the instructions.
                    if (f.Attributes.HasFlag(FieldAttributes.HasFieldRVA)) s += "=" + RvaData(f);
                    return s;
                case Type t: return t.FullName ?? t.Name;
                default: return member?.ToString() ?? "?";
            }
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException)
        {
            return "token " + token.ToString("x8");
        }
    }

    static string RvaData(FieldInfo f)
    {
        var value = f.GetValue(null);
        if (value == null) return "";
        int size = Marshal.SizeOf(f.FieldType);
        var bytes = new byte[size];
        var h = GCHandle.Alloc(value, GCHandleType.Pinned);
        try { Marshal.Copy(h.AddrOfPinnedObject(), bytes, 0, size); }
        finally { h.Free(); }
        return Convert.ToHexString(bytes);
    }
}
