using System.Globalization;

namespace Nooklane.Foundation;

/// <summary>
/// Scrambles stored text so that it does not invite editing. It keeps no secret. The two keys are part of the file formats:
/// change one and no earlier save can be read.
/// </summary>
public static class EncryptUtils
{
    const int TextKey = 0x5A;
    const int TimeStampKey = 0x6B;

    /// <summary>Characters outside ASCII become "?".</summary>
    public static string EncodeString(string? text) => Scramble(text, TextKey);

    public static string DecodeString(string? text) => Scramble(text, TextKey);

    public static string EncodeTimeStamp(long stamp) => Scramble(stamp.ToString(CultureInfo.InvariantCulture), TimeStampKey);

    /// <summary>Zero, which means "never", for a text that holds no time stamp.</summary>
    public static long DecodeTimeStamp(string? text) =>
        long.TryParse(Scramble(text, TimeStampKey), CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;

    /// <summary>One character of <see cref="EncodeString"/>, which is always ASCII.</summary>
    internal static byte Encode(char letter) => (byte)Scramble(letter, TextKey);

    static string Scramble(string? text, int key) =>
        string.Create(text?.Length ?? 0, (text, key), static (scrambled, plain) =>
        {
            for (var i = 0; i < scrambled.Length; i++) scrambled[i] = Scramble(plain.text![i], plain.key);
        });

    static char Scramble(char letter, int key) => (char)((char.IsAscii(letter) ? letter : '?') ^ key);
}
