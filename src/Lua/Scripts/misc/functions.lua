-- General helpers shared by the other scripts and the game code.
local type, pairs, tostring, setmetatable, getmetatable = type, pairs, tostring, setmetatable, getmetatable

-- print goes to the engine log when the engine's Log class is bound.
if Log ~= nil and Log.Info ~= nil then
  local select, concat, info = select, table.concat, Log.Info
  function print(...)
    local parts = {}
    for i = 1, select("#", ...) do parts[i] = tostring((select(i, ...))) end
    info(concat(parts, "\t"))
  end
end

--- Whether a value is nil or a destroyed engine object.
function IsNull(o)
  return Binding.isnull(o)
end

--- A class table: `local A = class("A", Base)`, `A.New(...)` calls `A:ctor(...)`.
function class(name, base)
  local c = { __cname = name, super = base }
  c.__index = c
  if base then setmetatable(c, { __index = base }) end
  c.New = function(...)
    local o = setmetatable({}, c)
    if o.ctor then o:ctor(...) end
    return o
  end
  return c
end

function string.split(s, sep)
  local parts, start = {}, 1
  if sep == nil or sep == "" then sep = "," end
  while true do
    local i, j = s:find(sep, start, true)
    if not i then parts[#parts + 1] = s:sub(start) break end
    parts[#parts + 1] = s:sub(start, i - 1)
    start = j + 1
  end
  return parts
end

function string.trim(s)
  return (s:gsub("^%s+", ""):gsub("%s+$", ""))
end

function string.startswith(s, prefix) return s:sub(1, #prefix) == prefix end

function string.endswith(s, suffix) return suffix == "" or s:sub(-#suffix) == suffix end

function table.keys(t)
  local keys = {}
  for k in pairs(t) do keys[#keys + 1] = k end
  return keys
end

function table.contains(t, value)
  for _, v in pairs(t) do if v == value then return true end end
  return false
end

--- A deep copy that keeps metatables and shared references.
function table.clone(t, seen)
  if type(t) ~= "table" then return t end
  seen = seen or {}
  if seen[t] then return seen[t] end
  local copy = {}
  seen[t] = copy
  for k, v in pairs(t) do copy[table.clone(k, seen)] = table.clone(v, seen) end
  return setmetatable(copy, getmetatable(t))
end

function clamp(v, lo, hi)
  if v < lo then return lo elseif v > hi then return hi end
  return v
end

--- Runs f(...) and logs a Lua error with its traceback instead of raising it.
function xpcall_log(f, ...)
  local ok, err = xpcall(f, debug.traceback, ...)
  if not ok then Log.Error(tostring(err)) end
  return ok, err
end
