using System.Runtime.CompilerServices;
using System.Text.Json;
using ZanKit.Services.Archive;

namespace VS2.Feature.Archive;

/// <summary>
/// The save document as a list of its JSON tokens, recorded from the live game and played into a writer later.
/// Recording only copies values, so the main thread can take a save's state quickly and leave the encoding to
/// another thread; the texts it keeps are immutable, so a recorded tape shares nothing that changes.
/// The recording methods run on the tick once per autosave, so they are compiled once, fully, and never recompiled
/// (see <see cref="AutosaveTickCode"/>).
/// </summary>
public sealed class SaveTape
{
    // Room for a late game's document (about 1,400 tokens), so recording one does not grow the tape on the tick.
    private Token[] _tokens = new Token[2048];
    private int _count;

    private enum Kind : byte
    {
        StartObject,
        EndObject,
        StartArray,
        EndArray,
        Text,
        Number,
        Boolean,
        Null,
        Real,
        Single,
        NumberValue,
        TextValue,
    }

    /// <summary>Forgets what was recorded; the room stays for the next save.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear() => _count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void StartObject() => Add(new Token(Kind.StartObject, null));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void StartObject(string name) => Add(new Token(Kind.StartObject, name));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void EndObject() => Add(new Token(Kind.EndObject, null));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void StartArray(string name) => Add(new Token(Kind.StartArray, name));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void EndArray() => Add(new Token(Kind.EndArray, null));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Text(string name, string text) => Add(new Token(Kind.Text, name) { Text = text });

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Number(string name, long value) => Add(new Token(Kind.Number, name) { Number = value });

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Boolean(string name, bool value) => Add(new Token(Kind.Boolean, name) { Number = value ? 1 : 0 });

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Null(string name) => Add(new Token(Kind.Null, name));

    /// <summary>A real number as <see cref="JsonText.WriteReal(Utf8JsonWriter, double)"/> writes it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Real(string name, double value) => Add(new Token(Kind.Real, name) { Real = value });

    /// <summary>A single-precision number with its own shortest digits, as <see cref="JsonText.WriteReal(Utf8JsonWriter, float)"/> writes it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Real(string name, float value) => Add(new Token(Kind.Single, name) { Real = value });

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void NumberValue(long value) => Add(new Token(Kind.NumberValue, null) { Number = value });

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TextValue(string text) => Add(new Token(Kind.TextValue, null) { Text = text });

    /// <summary>Writes the recorded tokens in order.</summary>
    public void Play(Utf8JsonWriter w)
    {
        ArgumentNullException.ThrowIfNull(w);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var t = ref _tokens[i];
            switch (t.Kind)
            {
                case Kind.StartObject when t.Name is null:
                    w.WriteStartObject();
                    break;
                case Kind.StartObject:
                    w.WriteStartObject(t.Name);
                    break;
                case Kind.EndObject:
                    w.WriteEndObject();
                    break;
                case Kind.StartArray:
                    w.WriteStartArray(t.Name!);
                    break;
                case Kind.EndArray:
                    w.WriteEndArray();
                    break;
                case Kind.Text:
                    w.WriteString(t.Name!, t.Text);
                    break;
                case Kind.Number:
                    w.WriteNumber(t.Name!, t.Number);
                    break;
                case Kind.Boolean:
                    w.WriteBoolean(t.Name!, t.Number != 0);
                    break;
                case Kind.Null:
                    w.WriteNull(t.Name!);
                    break;
                case Kind.Real:
                    w.WritePropertyName(t.Name!);
                    JsonText.WriteReal(w, t.Real);
                    break;
                case Kind.Single:
                    w.WritePropertyName(t.Name!);
                    JsonText.WriteReal(w, (float)t.Real);
                    break;
                case Kind.NumberValue:
                    w.WriteNumberValue(t.Number);
                    break;
                case Kind.TextValue:
                    w.WriteStringValue(t.Text);
                    break;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(in Token token)
    {
        if (_count == _tokens.Length)
        {
            // Not Array.Resize: its copy for this token type would be compiled on the tick that first grows the tape.
            var grown = new Token[_tokens.Length * 2];
            Array.Copy(_tokens, grown, _count);
            _tokens = grown;
        }

        _tokens[_count++] = token;
    }

    private struct Token(Kind kind, string? name)
    {
        public readonly Kind Kind = kind;
        public readonly string? Name = name;
        public string? Text;
        public long Number;
        public double Real;
    }
}
