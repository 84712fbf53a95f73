using System.Runtime.CompilerServices;

// The account tests reset the process-wide account state between cases and fix the identifier's sources.
[assembly: InternalsVisibleTo("Talvora.Account.Tests")]
[assembly: InternalsVisibleTo("Talvora.LibraryAndAccount.Tests")]
