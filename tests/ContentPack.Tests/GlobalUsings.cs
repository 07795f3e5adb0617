global using Space_Data;
global using Xunit;
