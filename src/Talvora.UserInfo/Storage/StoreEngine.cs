/*
 * Selects which store class StoreSpec.Open creates and how the spec prints.
 */
namespace Talvora.UserInfo.Storage;

public enum StoreEngine
{
    Sqlite,
    Postgres,
}
