Console.Error.WriteLine("ResourceBuilder: not built yet.");
return 1;
