Console.WriteLine("Zorbel Rush");
