namespace Talvora;

/// <summary>
/// Stand-in for the account layer at start-up until the user manager joins the game: the host may set
/// <see cref="Starter"/> to start it (it then announces the device to the user-info service).
/// </summary>
public static class AccountLayer
{
    public static Action? Starter { get; set; }

    public static void Start() => Starter?.Invoke();
}
