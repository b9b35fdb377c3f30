Console.WriteLine("Nooklane");
