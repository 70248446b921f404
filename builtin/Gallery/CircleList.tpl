{
  "format": 1,
  "root": {
    "name": "CircleListPanel",
    "components": [
      {
        "id": 301,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0,
            0
          ],
          "AnchorMax": [
            1,
            1
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ]
        }
      },
      {
        "type": "Engine.UI.Image",
        "fields": {
          "Color": [
            0.1608,
            0.1765,
            0.2118,
            1.0
          ],
          "RaycastTarget": false
        },
        "id": 302
      }
    ],
    "children": [
      {
        "name": "Caption",
        "components": [
          {
            "id": 303,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                1
              ],
              "AnchorMax": [
                0,
                1
              ],
              "Pivot": [
                0,
                1
              ],
              "SizeDelta": [
                960,
                60
              ],
              "AnchoredPosition": [
                20,
                -10,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "环形列表 Circle list · 拖动或轻扫 Drag or flick",
              "FontSize": 40,
              "Color": [
                1.0,
                1.0,
                1.0,
                1.0
              ],
              "Alignment": "MiddleCenter",
              "VerticalOverflow": "Overflow",
              "RaycastTarget": false
            },
            "id": 304
          }
        ]
      },
      {
        "name": "Ring",
        "components": [
          {
            "id": 305,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                0,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                960,
                380
              ],
              "AnchoredPosition": [
                500,
                200,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0,
                0,
                0,
                0
              ]
            },
            "id": 306
          },
          {
            "type": "GameSpace.UGF_CircleList",
            "fields": {
              "RadiusX": 180,
              "RadiusY": 70,
              "CenterY": 20,
              "MinScale": 0.6,
              "MaxScale": 1,
              "AdjustArg": 1,
              "ListCell": {
                "ref": 309
              }
            },
            "id": 307
          }
        ],
        "children": [
          {
            "name": "Cell",
            "active": false,
            "components": [
              {
                "id": 308,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    220,
                    220
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ]
                },
                "id": 310
              },
              {
                "type": "GameSpace.UGF_CircleListCell",
                "fields": {},
                "id": 309
              }
            ],
            "children": [
              {
                "name": "Label",
                "components": [
                  {
                    "id": 311,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        1,
                        1
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        0,
                        0
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "type": "Engine.UI.Text",
                    "fields": {
                      "Content": "",
                      "FontSize": 40,
                      "Color": [
                        0.08,
                        0.08,
                        0.1,
                        1.0
                      ],
                      "Alignment": "MiddleCenter",
                      "VerticalOverflow": "Overflow",
                      "RaycastTarget": false
                    },
                    "id": 312
                  }
                ]
              }
            ]
          }
        ]
      }
    ]
  }
}
