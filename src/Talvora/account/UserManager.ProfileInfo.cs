using Talvora;
using Talvora.Engine.Graphics;

public sealed partial class UserManager
{
    /// <summary>The player's profile, and also the record of one ranking entry.</summary>
    public sealed class ProfileInfo
    {
        public string uid = "";

        /// <summary>Empty while the player has not linked a Facebook account.</summary>
        public string fbid = "";
        public string name = "";
        public Sprite? picture;
        public string email = "";
        public bool interlockingFacebook;
        public int achievement;
        public List<GameVolume> allGameVolume = [];
        public List<string> friends = [];
        public List<string> ids = [];
    }
}
