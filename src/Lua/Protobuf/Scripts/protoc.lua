-- Schema compiler objects. The native module compiles; this side keeps the sources seen so far
-- (so later files can import them by name), the import search paths and the unknown-import policy.
local native = ...
local pb = require "pb"
local setmetatable, type, error, pcall, ipairs, pairs, tostring = setmetatable, type, error, pcall, ipairs, pairs, tostring
local io = io

local Parser = {}
Parser.__index = Parser

local DEFAULT_NAME = "=[string]"

local function read(path)
  if not (io and io.open) then return nil end
  local f = io.open(path, "rb")
  if not f then return nil end
  local text = f:read "a"
  f:close()
  return text
end

function Parser:source(name)
  local text = self.sources[name]
  if text then return text end
  for _, dir in ipairs(self.paths) do
    local path = (dir == "" or dir == ".") and name or dir .. "/" .. name
    text = read(path)
    if text then
      self.sources[name] = text
      return text
    end
  end
  local handler = self.unknown_import
  if handler == true then
    return ""
  elseif type(handler) == "string" then
    if name:match(handler) then return "" end
  elseif type(handler) == "function" then
    local result = handler(self, name)
    if type(result) == "string" then return result end
    if result then return "" end
  end
  return nil
end

function Parser:run(src, name, include)
  if type(src) ~= "string" then
    error("bad argument #1 (string expected, got " .. type(src) .. ")", 3)
  end
  name = name or DEFAULT_NAME
  if name ~= DEFAULT_NAME then self.sources[name] = src end
  local ok, set, files = pcall(native.compile, src, name, function(n) return self:source(n) end,
    include, self.proto3_optional ~= false)
  if not ok then error(set, 3) end
  for file, descriptor in pairs(files) do
    self.loaded[file] = descriptor
  end
  return set, files
end

function Parser:parse(src, name)
  local _, files = self:run(src, name, false)
  return files[name or DEFAULT_NAME]
end

function Parser:compile(src, name)
  return (self:run(src, name, self.include_imports and true or false))
end

function Parser:load(src, name)
  -- Imports not yet loaded through this compiler go into the same set.
  local skip = self.include_imports and true or self.in_pb
  local set, files = self:run(src, name, skip)
  local ok, pos = pb.load(set)
  if not ok then
    error("load failed at offset " .. tostring(pos), 2)
  end
  for file in pairs(files) do self.in_pb[file] = true end
  return true
end

local function readfile(self, fn)
  local text = self:source(fn)
  if not text then error("cannot open " .. tostring(fn), 3) end
  return text
end

function Parser:parsefile(fn) return self:parse(readfile(self, fn), fn) end
function Parser:compilefile(fn) return self:compile(readfile(self, fn), fn) end
function Parser:loadfile(fn) return self:load(readfile(self, fn), fn) end

function Parser:addpath(path)
  self.paths[#self.paths + 1] = path
end

function Parser:reset()
  self.loaded, self.sources, self.in_pb = {}, {}, {}
  return self
end

local function new()
  local p = setmetatable({ paths = { "" }, proto3_optional = true, include_imports = false }, Parser)
  return p:reset()
end

local protoc = new()
protoc.new = new

-- Loads the descriptor schema (google/protobuf/descriptor.proto) into the current pb state.
function protoc.reload()
  local ok, pos = pb.load(native.descriptor())
  if not ok then error("load failed at offset " .. tostring(pos), 2) end
  return true
end

return protoc
