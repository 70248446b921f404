{
  "format": 1,
  "root": {
    "name": "ModelsPanel",
    "components": [
      {
        "id": 200,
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
        "id": 201
      }
    ],
    "children": [
      {
        "name": "Caption",
        "components": [
          {
            "id": 202,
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
                0,
                0
              ],
              "SizeDelta": [
                960,
                60
              ],
              "AnchoredPosition": [
                20,
                300,
                0
              ]
            }
          },
          {
            "type": "Engine.UI.Text",
            "fields": {
              "Content": "模型 Models",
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
            "id": 203
          }
        ]
      },
      {
        "name": "ModelA",
        "components": [
          {
            "id": 210,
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
                0,
                0
              ],
              "SizeDelta": [
                256,
                256
              ],
              "AnchoredPosition": [
                40,
                30,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_RawImage",
            "fields": {
              "RaycastTarget": false
            },
            "id": 211
          },
          {
            "type": "GameSpace.UIModelHelper",
            "fields": {
              "RTWidth": 256,
              "RTHeight": 256,
              "LoadAssetPath": "Entities/Figure/Figure.tpl"
            },
            "id": 212
          }
        ]
      },
      {
        "name": "ModelB",
        "components": [
          {
            "id": 220,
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
                0,
                0
              ],
              "SizeDelta": [
                256,
                256
              ],
              "AnchoredPosition": [
                340,
                30,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_RawImage",
            "fields": {
              "RaycastTarget": false
            },
            "id": 221
          },
          {
            "type": "GameSpace.UIModelHelper",
            "fields": {
              "RTWidth": 256,
              "RTHeight": 256,
              "LoadAssetPath": "Entities/Figure/Figure.tpl"
            },
            "id": 222
          }
        ]
      },
      {
        "name": "Release",
        "components": [
          {
            "id": 230,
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
                0,
                0
              ],
              "SizeDelta": [
                300,
                120
              ],
              "AnchoredPosition": [
                660,
                98,
                0
              ]
            }
          },
          {
            "type": "GameSpace.UGF_Image",
            "fields": {
              "Color": [
                0.8353,
                0.3569,
                0.2275,
                1.0
              ]
            },
            "id": 231
          },
          {
            "type": "GameSpace.UGF_Button",
            "fields": {
              "TargetGraphic": {
                "ref": 231
              },
              "m_ButtonType": "Click"
            },
            "id": 232
          },
          {
            "type": "GameSpace.UGF_UIBase",
            "fields": {},
            "id": 233
          }
        ],
        "children": [
          {
            "name": "Label",
            "components": [
              {
                "id": 234,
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
                  "Content": "释放 Release",
                  "FontSize": 36,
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
                "id": 235
              }
            ]
          }
        ]
      }
    ]
  }
}