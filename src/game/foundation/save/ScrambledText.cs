using System.Text;

namespace Nooklane.Foundation;

/// <summary>
/// The save's scrambled text, written into a kept buffer as it is made, so that an autosave leaves next to no garbage.
/// Scrambled characters are all ASCII, so what it holds is also the file's bytes.
/// </summary>
sealed class ScrambledText : TextWriter
{
    byte[] _bytes = new byte[16 * 1024];
    int _length;

    public ScrambledText() => Json = new SaveWriter(this);

    /// <summary>Writes a save's JSON into this text.</summary>
    public SaveWriter Json { get; }

    public override Encoding Encoding => Encoding.ASCII;

    /// <summary>What has been written since the last <see cref="Restart"/>. Valid until the next write.</summary>
    public ReadOnlyMemory<byte> Bytes => _bytes.AsMemory(0, _length);

    /// <summary>Forgets what was written, and begins again with a plain ASCII text.</summary>
    public void Restart(string plain)
    {
        _length = 0;
        Room(plain.Length);
        foreach (var letter in plain) _bytes[_length++] = (byte)letter;
    }

    public override void Write(char value)
    {
        Room(1);
        _bytes[_length++] = EncryptUtils.Encode(value);
    }

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(ReadOnlySpan<char> text)
    {
        Room(text.Length);
        foreach (var letter in text) _bytes[_length++] = EncryptUtils.Encode(letter);
    }

    void Room(int more)
    {
        if (_length + more > _bytes.Length) Array.Resize(ref _bytes, Math.Max(2 * _bytes.Length, _length + more));
    }
}
