/*
 * Plain data holders for sign-in results, with no logic of their own. They nest: Friends lists
 * Profile entries, and each Profile reaches its Picture through a PictureInfo. Strings and
 * collections start empty, so a new record holds no nulls.
 */
using Talvora;

// The records a Facebook sign-in flow hands to the account layer; no flow is built yet.
public sealed partial class UserManager
{
    public sealed class AuthCallbackResponse
    {
        public string callback_id = "";
        /// <summary>
        /// Text, not a bool, so test its content.
        /// </summary>
        public string cancelled = "";
    }

    public sealed class Profile
    {
        public string id = "";
        public string name = "";
        public string fbid = "";
        public string email = "";
        public PictureInfo picture = new();
    }

    public sealed class ProfileResponse
    {
        public string uid = "";
        public string name = "";
        public string fbid = "";
        public int achievement;
        public List<GameVolume> allGameVolume = [];
        public List<string> friends = [];
    }

    public sealed class Friends
    {
        public Profile[] data = [];
    }

    /// <summary>
    /// DownloadImage fetches url and gives width and height to the Sprite it makes.
    /// </summary>
    public sealed class Picture
    {
        public bool is_silhouette;
        public string url = "";
        public int height;
        public int width;
    }

    public sealed class PictureInfo
    {
        public Picture data = new();
    }
}
