namespace Talvora.UserInfo.Wire;

/// <summary>Body of "check" and "update". Personal fields arrive as Base64 ciphertext.</summary>
public sealed class UpdateRequest
{
    public string action = "";
    public string uid = "";
    public string fbid = "";
    public string name = "";
    public string email = "";
    public int achievement;
    public GameVolume[] allGameVolume = [];
    public string[] friends = [];
}
