using Client;

return ClientCommand.Create(options => new ClientApp(options).Run()).Parse(args).Invoke();
