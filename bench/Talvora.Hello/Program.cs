// Prints one fixed line and exits without reading any arguments.
System.Console.WriteLine("hello");
