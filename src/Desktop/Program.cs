Console.WriteLine("Cartridge Duel");
