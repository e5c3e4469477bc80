Console.WriteLine("Quorvel viewer: the window host is not built yet.");
