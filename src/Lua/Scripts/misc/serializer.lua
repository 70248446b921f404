-- Table serialiser: turns plain data (nil, booleans, numbers, strings, nested tables) into Lua source and back.
serializer = {}

local function keys_sorted(t)
  local keys = {}
  for k in pairs(t) do keys[#keys + 1] = k end
  table.sort(keys, function(a, b)
    local ta, tb = type(a), type(b)
    if ta ~= tb then return ta < tb end
    return a < b
  end)
  return keys
end

local function write(v, out, indent, seen)
  local t = type(v)
  if t == "string" then out[#out + 1] = string.format("%q", v)
  elseif t == "number" then
    if math.type(v) == "integer" then out[#out + 1] = tostring(v)
    elseif v ~= v then out[#out + 1] = "0/0"
    elseif v == math.huge then out[#out + 1] = "math.huge"
    elseif v == -math.huge then out[#out + 1] = "-math.huge"
    else out[#out + 1] = string.format("%.17g", v) end
  elseif t == "boolean" or t == "nil" then out[#out + 1] = tostring(v)
  elseif t == "table" then
    if seen[v] then error("serializer: cycle in table", 0) end
    seen[v] = true
    local pad = indent and string.rep("  ", indent + 1) or ""
    local nl = indent and "\n" or ""
    out[#out + 1] = "{" .. nl
    local n = #v
    for i = 1, n do
      out[#out + 1] = pad
      write(v[i], out, indent and indent + 1, seen)
      out[#out + 1] = "," .. nl
    end
    for _, k in ipairs(keys_sorted(v)) do
      if not (math.type(k) == "integer" and k >= 1 and k <= n) then
        out[#out + 1] = pad
        if type(k) == "string" and k:match("^[%a_][%w_]*$") then out[#out + 1] = k
        else out[#out + 1] = "["; write(k, out, nil, seen); out[#out + 1] = "]" end
        out[#out + 1] = indent and " = " or "="
        write(v[k], out, indent and indent + 1, seen)
        out[#out + 1] = "," .. nl
      end
    end
    out[#out + 1] = (indent and string.rep("  ", indent) or "") .. "}"
    seen[v] = nil
  else
    error("serializer: cannot serialise a " .. t, 0)
  end
end

--- Lua source for v; `pretty` indents nested tables.
function serializer.serialize(v, pretty)
  local out = {}
  write(v, out, pretty and 0 or nil, {})
  return table.concat(out)
end

--- The value of serialised text, read in an empty environment (no globals, so nothing can run).
function serializer.deserialize(text)
  local chunk, err = load("return " .. text, "=serialized", "t", { math = { huge = math.huge } })
  if not chunk then error("serializer: " .. err, 2) end
  return chunk()
end
