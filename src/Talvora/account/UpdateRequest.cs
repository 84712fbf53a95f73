namespace Talvora;

/// <summary>Body of "check" and "update"; name, e-mail and friends go as Base64 ciphertext.</summary>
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
