namespace Talvora;

/// <summary>Preference-store keys of the progress store named by an enumeration value.</summary>
public enum DataStorageKey
{
    LastUser = 0,
}
