using System.Text.Json.Serialization;
using Spider.Progress.Record;

namespace Spider.Progress.Themes;

/// <summary>
/// The theme record: the chosen theme of each kind, the unlock counters, the reward cards collected and the
/// themes that still carry a "new" badge. The public fields are stored in declaration order, so their order
/// here is the stored format and must not change; the private ones are rebuilt from the catalogue on load.
/// </summary>
public sealed partial class ThemeData
{
    // The chosen themes are set by loading: from the stored text, or the catalogue's defaults.

    /// <summary>The chosen card front, stored whole.</summary>
    public FrontType FrontType = null!;

    /// <summary>The chosen card back, stored whole; the player's own picture is a back named after its file.</summary>
    public BackType BackType = null!;

    /// <summary>The chosen background, stored whole; the player's own picture is a background named after its file.</summary>
    public BackGroundType GroundType = null!;

    /// <summary>Won deals counted for win-locked themes.</summary>
    public int win_count;

    /// <summary>Days counted for day-locked themes.</summary>
    public int log_count;

    /// <summary>Videos still to watch, one entry per video-locked catalogue theme, in catalogue order.</summary>
    public List<int> ad_number_list = [];

    /// <summary>The last day counted in <see cref="log_count"/>.</summary>
    public Date? date;

    /// <summary>Names of newly unlocked themes that carry a "new" badge.</summary>
    public List<string> theme_names = [];

    /// <summary>Reward cards collected, one text per card-collecting front: "name;Heart+12;Spade+1;".</summary>
    public List<string> onePoker_Json = [];

    /// <summary>Double rewards still allowed today on the reward-card screen.</summary>
    public int rewardVedio_count;

    /// <summary>How often the reward-card screen has been shown.</summary>
    public int show_rewardScene_time;

    /// <summary>The double reward was offered at the last decision.</summary>
    public bool show_reward_button;

    /// <summary>The video-locked catalogue themes in catalogue order: the index space of <see cref="ad_number_list"/>.</summary>
    private List<Theme> _adList = [];

    /// <summary>The reward cards collected, by card front name, in order of collection.</summary>
    private Dictionary<string, List<ThemePoker>> _onePokerMap = [];

    private ThemeConfig _catalogue = new();
    private Func<string, bool> _isPictureLoaded = _ => false;

    /// <summary>The catalogue this record follows.</summary>
    [JsonIgnore]
    public ThemeConfig Catalogue => _catalogue;

    /// <summary>Records are made only by loading, which ties them to a catalogue; see <see cref="FromStoredText"/>.</summary>
    [JsonConstructor]
    internal ThemeData()
    {
    }
}
