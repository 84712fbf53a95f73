namespace Talvora;

/// <summary>Body of "friends-rank": the friends' Facebook ids, each as Base64 ciphertext.</summary>
public sealed class FriendsRequest
{
    public string[] friends = [];
}
