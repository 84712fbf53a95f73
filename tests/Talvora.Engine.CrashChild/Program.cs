using Talvora.Engine.Storage;

// Usage: Talvora.Engine.CrashChild STORE_FILE
// Continues the counter found in the store, saving after every step, and prints each completed save.
var store = new PreferenceStore(args[0]);
if (store.QuarantinedFilePath is not null)
{
    Console.Out.WriteLine("corrupt " + store.QuarantinedFilePath);
    Console.Out.Flush();
    return 2;
}

var counter = store.GetInt("counter");
var output = Console.Out;
while (true)
{
    counter++;
    store.SetInt("counter", counter);

    // A large value, so that a kill often lands inside a write.
    store.SetString("payload", Payload(counter));
    store.SetString("last", counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
    if (!store.Save())
    {
        return 3;
    }

    output.WriteLine(counter);
    output.Flush();
}

static string Payload(int counter) => string.Concat(Enumerable.Repeat($"{counter:D8}-", 20_000));
