/*
 * Streams a save as compact JSON straight into a TextWriter. The public Write walks the save in a
 * fixed order and hands nested records to the private Write overloads; these call Member, which
 * puts a name and then a value, and the punctuation comes from Name, Open, Close and Comma. Those
 * four share one flag, _follows, which decides whether a comma is due, so a value written around
 * them would upset the commas after it. ScrambledText keeps one such writer over itself and
 * restarts its buffer before each save. Because of the flag, an instance can write only one save
 * at a time.
 */
using System.Globalization;

namespace Nooklane.Foundation;

/// <summary>
/// Writes a save's JSON character for character as <see cref="JsonSerializer.Serialize(object)"/> does, and makes no
/// garbage doing it: the autosave comes round every few seconds for as long as the game is open, and the JSON library boxes
/// every number on the way. The members go in the order of their declaration, which is the file format; a member added to
/// the save is added here too, and a test compares the two writers on a full save.
/// </summary>
sealed class SaveWriter(TextWriter text)
{
    // Whether the next member or item follows another in the same object or list.
    bool _follows;

    public void Write(SaveData save)
    {
        // The closing brace of the previous save left the flag set, and a writer that is used
        // again would otherwise begin its next text with a comma.
        _follows = false;
        Open('{');
        Member("Version", save.Version);
        Member("UtcDateTimeTick", save.UtcDateTimeTick);
        Member("PlayTime", save.PlayTime);
        Member("UtcFirstSession", save.UtcFirstSession);
        Member("Sessions", save.Sessions);
        Member("GemPack0_Ticks", save.GemPack0_Ticks);
        Member("GemPack1_Ticks", save.GemPack1_Ticks);
        // A nested object is a Name, an Open, its members and a Close. Name clears the flag, so
        // the bracket comes right after the colon.
        Name("Level");
        Open('{');
        Member("BaseXp", save.Level.BaseXp);
        Close('}');
        Member("UnlockedSongs", save.UnlockedSongs);
        Name("GeneralVariables");
        Open('[');
        // An empty list leaves just the two brackets, and Close still marks that something was
        // written, so the next member gets its comma.
        foreach (var variable in save.GeneralVariables) Write(variable);
        Close(']');
        Name("Timers");
        Open('[');
        foreach (var timer in save.Timers) Write(timer);
        Close(']');
        Name("StoryData");
        Write(save.StoryData);
        Name("SettingsData");
        Write(save.SettingsData);
        Name("RadioData");
        Write(save.RadioData);
        Name("AdWatchData");
        Write(save.AdWatchData);
        Name("Notifications");
        Open('[');
        foreach (var notification in save.Notifications) Write(notification);
        Close(']');
        Member("CurrentRoom", save.CurrentRoom);
        Name("RoomData");
        Open('[');
        foreach (var room in save.RoomData) Write(room);
        Close(']');
        Member("VisitedRooms", save.VisitedRooms);
        Member("UnlockedRooms", save.UnlockedRooms);
        Member("SharedCurrencyData", save.SharedCurrencyData);
        Member("SharedBoughtAnimals", save.SharedBoughtAnimals);
        Member("SharedUnlockedAnimalSlots", save.SharedUnlockedAnimalSlots);
        Member("SharedBoughtSkins", save.SharedBoughtSkins);
        Close('}');
    }

    void Write(SaveData.VariableData variable)
    {
        Open('{');
        Member("key", variable.key);
        Member("value", variable.value);
        Close('}');
    }

    void Write(SaveData.TimerData timer)
    {
        Open('{');
        Member("key", timer.key);
        Member("timestamp", timer.timestamp);
        Member("timespan", timer.timespan);
        Member("isGameTime", timer.isGameTime);
        Member("removed", timer.removed);
        Close('}');
    }

    void Write(SaveData.StorySaveData story)
    {
        Open('{');
        Member("CompletedEpisodes", story.CompletedEpisodes);
        Member("UnlockedEpisodes", story.UnlockedEpisodes);
        Name("Characters");
        Open('[');
        foreach (var character in story.Characters)
        {
            Open('{');
            Member("CharacterId", character.CharacterId);
            Member("Level", character.Level);
            Member("TotalExp", character.TotalExp);
            Member("ClaimedRewards", character.ClaimedRewards);
            Close('}');
        }

        Close(']');
        Close('}');
    }

    void Write(SaveData.SettingsSaveData settings)
    {
        Open('{');
        Member("IsAudio", settings.IsAudio);
        Member("Volume", settings.Volume);
        Member("Language", settings.Language);
        Close('}');
    }

    void Write(SaveData.RadioSaveData radio)
    {
        Open('{');
        Member("LastPlayedSong", radio.LastPlayedSong);
        // Written as its number, through the overload for long. Giving the existing values other
        // numbers would change what older saves mean.
        Member("State", (int)radio.State);
        Member("IsLooping", radio.IsLooping);
        Member("IsShuffling", radio.IsShuffling);
        Member("LoopingSongs", radio.LoopingSongs);
        Close('}');
    }

    void Write(SaveData.AdWatchSaveData ads)
    {
        Open('{');
        Member("LastWatchTimeStamp", ads.LastWatchTimeStamp);
        Member("IsBoostActive", ads.IsBoostActive);
        Member("IncomeBoostStartSeconds", ads.IncomeBoostStartSeconds);
        Member("IncomeBoostCurrentIncreaseTimes", ads.IncomeBoostCurrentIncreaseTimes);
        Member("AdsWatched", ads.AdsWatched);
        Close('}');
    }

    void Write(SaveData.NotificationData notification)
    {
        Open('{');
        Member("channel", notification.channel);
        Member("notificationId", notification.notificationId);
        Member("title", notification.title);
        Member("text", notification.text);
        Member("smallIcon", notification.smallIcon);
        Member("largeIcon", notification.largeIcon);
        Member("scheduleTime", notification.scheduleTime);
        Member("fireTime", notification.fireTime);
        Close('}');
    }

    void Write(SaveData.RoomSaveData room)
    {
        Open('{');
        Member("Id", room.Id);
        Member("CurrencyData", room.CurrencyData);
        Member("Upgrades", room.Upgrades);
        Member("BoughtSkins", room.BoughtSkins);
        Member("EquippedSkinCategory", room.EquippedSkinCategory);
        Member("EquippedSkins", room.EquippedSkins);
        Member("BoughtAnimals", room.BoughtAnimals);
        Member("AnimalLevels", room.AnimalLevels);
        Name("UnlockedAnimalRewards");
        Open('[');
        // A list of lists, one inner list after another. Closing an inner list sets the flag, so
        // the next bracket brings its own comma: the lists 1, 2 and none become [[1,2],[]].
        foreach (var levels in room.UnlockedAnimalRewards)
        {
            Open('[');
            foreach (var level in levels) Item(level);
            Close(']');
        }

        Close(']');
        Member("UnlockedAnimalSlots", room.UnlockedAnimalSlots);
        Member("EquippedAnimalCategory", room.EquippedAnimalCategory);
        Member("EquippedAnimals", room.EquippedAnimals);
        Name("AnimalNames");
        Open('{');
        // Each entry becomes a member whose name is the key, in the order in which the collection
        // yields them. Keys pass through Quoted like other names, so they may hold characters that
        // need escaping.
        foreach (var (pet, name) in room.AnimalNames) Member(pet, name);
        Close('}');
        Member("Unlockables", room.Unlockables);
        Name("MinigameBonus");
        Open('{');
        foreach (var (game, bonus) in room.MinigameBonus) Member(game, bonus);
        Close('}');
        Member("MinigameMusicUnlockedSongs", room.MinigameMusicUnlockedSongs);
        Member("MinigameDrawingUnlockedCategories", room.MinigameDrawingUnlockedCategories);
        Member("MinigameQuizUnlockedCategories", room.MinigameQuizUnlockedCategories);
        Close('}');
    }

    void Member(string name, List<SaveData.CurrencyData> currencies)
    {
        Name(name);
        Open('[');
        foreach (var currency in currencies)
        {
            Open('{');
            // The currency goes out as a number because it is read as one: TypeOf in
            // SaveVersionManager takes an int from "type" and casts it.
            Member("type", (int)currency.type);
            Member("amount", currency.amount);
            Member("limit", currency.limit);
            Member("extra", currency.extra);
            Close('}');
        }

        Close(']');
    }

    // As the number's own converter writes it: both pairs.
    void Member(string name, IdleNumber number)
    {
        Name(name);
        Open('{');
        Member("_exp", number.Exp);
        Member("_value", number.Value);
        Member("Exp", number.Exp);
        Member("Value", number.Value);
        Close('}');
    }

    /// <summary>
    /// A null list is written as null and an empty one as [], so the two stay distinct in the file.
    /// </summary>
    void Member(string name, List<string>? items)
    {
        Name(name);
        if (items is null)
        {
            Null();
            return;
        }

        Open('[');
        foreach (var item in items) Item(item);
        Close(']');
    }

    /// <summary>
    /// The list must not be null here, as the loop would throw; only the overload for strings
    /// writes a null.
    /// </summary>
    void Member(string name, List<int> items)
    {
        Name(name);
        Open('[');
        foreach (var item in items) Item(item);
        Close(']');
    }

    void Member(string name, string? value)
    {
        Name(name);
        Item(value);
    }

    /// <summary>
    /// Takes int arguments too, since C# prefers the conversion to long over those to float and
    /// double. A whole number therefore stays 5 and does not become 5.0.
    /// </summary>
    void Member(string name, long value)
    {
        Name(name);
        Item(value);
    }

    void Member(string name, bool value)
    {
        Name(name);
        // Straight after Name this writes no comma. It is called to set the flag, without which
        // the next member would follow with no comma between them.
        Comma();
        text.Write(value ? "true" : "false");
    }

    void Member(string name, double value)
    {
        Name(name);
        Comma();
        // Room enough for the longest double in this format, such as -1.7976931348623157E+308 with
        // its 24 characters.
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
        Number(digits[..length], double.IsFinite(value));
    }

    /// <summary>
    /// Kept apart from the overload for double because widening would show digits the float never
    /// had: 0.1f is written as 0.1, but as a double it would come out as 0.10000000149011612.
    /// </summary>
    void Member(string name, float value)
    {
        Name(name);
        Comma();
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
        Number(digits[..length], float.IsFinite(value));
    }

    // A fraction always shows a decimal point or an exponent, and a value that is no number is written as text.
    void Number(ReadOnlySpan<char> digits, bool isFinite)
    {
        // NaN and the infinities have no literal in JSON, so they go in quotes, as in "NaN".
        if (!isFinite)
        {
            text.Write('"');
            text.Write(digits);
            text.Write('"');
            return;
        }

        text.Write(digits);
        // 5 becomes 5.0, while 0.5 and 1E+16 already show what they are and stay unchanged.
        if (digits.IndexOfAny('.', 'E', 'e') < 0) text.Write(".0");
    }

    void Item(long value)
    {
        Comma();
        // The smallest long, -9223372036854775808, fills these 20 characters exactly.
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        text.Write(digits[..length]);
    }

    void Item(string? value)
    {
        Comma();
        if (value is null) text.Write("null");
        else Quoted(value);
    }

    void Null()
    {
        Comma();
        text.Write("null");
    }

    /// <summary>
    /// Must be followed by exactly one value. It clears the flag that its own Comma has just set,
    /// so that no comma comes between the colon and the value.
    /// </summary>
    void Name(string name)
    {
        Comma();
        Quoted(name);
        text.Write(':');
        _follows = false;
    }

    void Open(char bracket)
    {
        Comma();
        text.Write(bracket);
        _follows = false;
    }

    /// <summary>
    /// Does not check that the bracket matches the one opened; the caller pairs them.
    /// </summary>
    void Close(char bracket)
    {
        text.Write(bracket);
        _follows = true;
    }

    /// <summary>
    /// Called before each name, item and opening bracket. For two members a and b in a new object,
    /// the first name finds the flag clear, its value sets it, and the second name then writes the
    /// comma: {"a":1,"b":2}.
    /// </summary>
    void Comma()
    {
        if (_follows) text.Write(',');
        _follows = true;
    }

    // Escaped as the save's settings ask: quotes, backslashes and control characters, and everything beyond ASCII.
    void Quoted(string value)
    {
        text.Write('"');
        // Start of the run of characters that need no escape and are not yet written. Runs go out
        // in one piece: for a"b, the quote at index 1 first sends a, then its escape, and moves
        // the start to 2, leaving b for the write after the loop.
        var plain = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var letter = value[i];
            if (letter is >= ' ' and < (char)128 and not '"' and not '\\') continue;

            text.Write(value.AsSpan(plain, i - plain));
            plain = i + 1;
            switch (letter)
            {
                case '"': text.Write("\\\""); break;
                case '\\': text.Write("\\\\"); break;
                case '\n': text.Write("\\n"); break;
                case '\r': text.Write("\\r"); break;
                case '\t': text.Write("\\t"); break;
                case '\f': text.Write("\\f"); break;
                case '\b': text.Write("\\b"); break;
                default:
                    Span<char> escape = ['\\', 'u', Hex(letter >> 12), Hex(letter >> 8), Hex(letter >> 4), Hex(letter)];
                    text.Write(escape);
                    break;
            }
        }

        text.Write(value.AsSpan(plain));
        text.Write('"');
    }

    /// <summary>
    /// Looks only at the lowest four bits, so the caller can shift without masking.
    /// </summary>
    static char Hex(int nibble) => "0123456789abcdef"[nibble & 0xf];
}
