using System.Diagnostics.CodeAnalysis;
using Corvane.Core;
using Spider.Progress.Record;

namespace Spider.Progress.Themes;

public sealed partial class ThemeData
{
    /// <summary>The preference key the record is stored under.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public const string themeDataKey = "ThemeData_Key";

    /// <summary>The running engine's record, loaded from the preference store or created fresh on first use.</summary>
    public static ThemeData Instance
    {
        get
        {
            var shared = Shared;
            return shared.Record ??= FromStoredText(
                MyStateManager.GetAnyAsText(themeDataKey),
                shared.Catalogue ?? throw new InvalidOperationException($"{nameof(ThemeData)}.{nameof(Use)} must name the catalogue before the record is used."),
                shared.PictureCheck);
        }
    }

    private static SharedRecord Shared => Engine.Current.Services.Get<SharedRecord>();

    /// <summary>
    /// Names the catalogue the shared record follows and how to tell whether a picture is loaded (a theme counts
    /// as present on the device when its presence picture is); forgets any shared record so the next use loads it.
    /// </summary>
    public static void Use(ThemeConfig catalogue, Func<string, bool> isPictureLoaded)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(isPictureLoaded);
        var problems = string.Join(" ", catalogue.Problems());
        if (problems.Length > 0)
        {
            throw new ArgumentException($"The theme catalogue cannot be used: {problems}", nameof(catalogue));
        }

        var shared = Shared;
        shared.Catalogue = catalogue;
        shared.PictureCheck = isPictureLoaded;
        shared.Record = null;
    }

    /// <summary>Forgets the shared record, as a restart does; the next <see cref="Instance"/> loads it again.</summary>
    public static void ForgetInstance() => Shared.Record = null;

    /// <summary>
    /// The record held in a stored text, fitted to <paramref name="catalogue"/>; a fresh record with the
    /// catalogue's defaults when the text is empty or damaged (the damage is reported). Nothing is written.
    /// </summary>
    public static ThemeData FromStoredText(string text, ThemeConfig catalogue, Func<string, bool> isPictureLoaded)
    {
        var record = RecordJson.Read<ThemeData>(text, themeDataKey) ?? new ThemeData();
        record._catalogue = catalogue;
        record._isPictureLoaded = isPictureLoaded;
        record.Repair();
        record.AddAdDictionary();
        record.InitOnePokerData();
        return record;
    }

    /// <summary>Writes the whole record to the preference store.</summary>
    public void Save() => MyStateManager.SetString(themeDataKey, RecordJson.Write(this));

    /// <summary>Gives every field a usable value whatever the stored text held.</summary>
    private void Repair()
    {
        FrontType = Usable(FrontType) && _catalogue.Find(FrontType.name) is FrontType ? FrontType : _catalogue.frontTypes[0];
        BackType = Usable(BackType) ? BackType : _catalogue.backTypes[0];
        GroundType = Usable(GroundType) ? GroundType : _catalogue.backGroundTypes[0];
        ad_number_list ??= [];
        theme_names = theme_names?.Where(name => name is not null).ToList() ?? [];
        onePoker_Json = onePoker_Json?.Where(text => text is not null).ToList() ?? [];
    }

    private static bool Usable(Theme? chosen) => chosen is { lockTheme: not null, name.Length: > 0 };

    /// <summary>One engine's record and what it follows.</summary>
    private sealed class SharedRecord
    {
        public ThemeData? Record { get; set; }

        public ThemeConfig? Catalogue { get; set; }

        public Func<string, bool> PictureCheck { get; set; } = _ => false;
    }
}
