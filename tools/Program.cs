Console.WriteLine("Nooklane tools");
